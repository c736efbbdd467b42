/*
 * Declares an empty marker class for the startup namespace.
 */
namespace LooseEnds.Startup;

sealed class StartupMarker;
