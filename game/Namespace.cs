/*
 * Holds an empty type, of use only for its identity.
 */
namespace LooseEnds.Game;

sealed class GameMarker;
