/*
 * Takes a snapshot of the running game as JSON, built afresh on each call. State reads the game's
 * static controllers, the driver's own properties and the stored preferences into an anonymous
 * object, with Describe, Coordinates and Plain turning ropes, points and preferences into plain
 * values. It only reads, and steps no frame, so the result shows the game as the last step left
 * it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace LooseEnds.Workbench;

// What can be seen of the game from outside.
public sealed partial class GameDriver
{
    /// <summary>
    /// NaN and infinity are written as strings such as "NaN"; without this, one such coordinate
    /// would make the serializer throw.
    /// </summary>
    static readonly JsonSerializerOptions StateFormat = Json.Apart(
        new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals }
    );

    /// <summary>The state that scripts print, without the events and exceptions, which span restarts.</summary>
    public JsonObject State()
    {
        // Null outside a level: the snapshot then has 0 moves left and no nodes or ropes, and
        // takes its level from the saved progress.
        var play = GamePlayController.instan;
        var board = play?.levelController;
        var state = new
        {
            scene = Scenes.Active.Name,
            mode = (play?.gameMode ?? GameManager.instan?.gameMode ?? GameMode.classic).ToString(),
            level = (play?.levelData is null ? VeltoSDKHelper.GetLevel() : play.level) + 1,
            movesLeft = board is null ? 0 : board.moves - board.moveCount,
            paused = play?.isPause ?? false,
            over = play?.isGameOver ?? false,
            popups = Popups,
            coins = Coins,
            tickets = Tickets,
            boosters = Enum.GetValues<BoosterType>()
                .Except([BoosterType.None, BoosterType.MAX])
                .ToDictionary(kind => kind.ToString(), Booster.GetUserBoosters),
            nodes = board?.AllNodes.Select(node => Coordinates(node.Transform.Position)) ?? [],
            ropes = board?.ropeControllers.Select(rope => Describe(rope, board)) ?? [],
            prefs = World
                .Prefs.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .ToDictionary(entry => entry.Key, entry => Plain(entry.Value)),
        };
        // The node and rope queries are lazy and run only here, so the board must not change
        // before this line.
        return JsonSerializer.SerializeToNode(state, StateFormat)!.AsObject();
    }

    /// <summary>An end that stands on no node is -1.</summary>
    static object Describe(RopeController rope, LevelController board) =>
        new
        {
            rope.id,
            color = rope.color.ToString(),
            ends = rope.neoControllers.Select(end => board.AllNodes.IndexOf((end.baseNeo ?? end.neoParent?.baseNeo)!)),
            points = Enumerable
                .Range(0, rope.rope.ParticleCount)
                .Select(particle => Coordinates(rope.rope.GetRenderPosition(particle))),
        };

    /// <summary>
    /// Four decimals, so 1.23456 becomes 1.2346.
    /// </summary>
    static float[] Coordinates(Vector3 point) =>
        [MathF.Round(point.X, 4), MathF.Round(point.Y, 4), MathF.Round(point.Z, 4)];

    /// <summary>
    /// The string arm keeps the switch typed as object; with only the numeric arms, an int would
    /// widen to float.
    /// </summary>
    static object Plain(Preference value) =>
        value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            PreferenceKind.Float => value.Float,
            _ => value.ToString(),
        };
}
