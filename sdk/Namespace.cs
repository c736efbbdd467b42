/*
 * Declares the SDK namespace with one empty, internal marker class.
 */
namespace LooseEnds.Sdk;

sealed class SdkMarker;
