/*
 * Declares an empty marker type, without members, in the engine's namespace.
 */
namespace LooseEnds.Engine;

sealed class EngineMarker;
