/*
 * Draws the current state of RaceEvent: five lanes on a track, a row of finishers and a countdown.
 * Build makes the fixed labels and name plates and a pool for the lanes; SetData then fills them
 * from the stored racers plus the player. The raceResult field must be assigned before SetData,
 * which hides it until ShowResult is called.
 */
namespace LooseEnds.Game;

/// <summary>The five lanes, the finishers' names and the time left.</summary>
public sealed class UIRaceGroup : Component
{
    /// <summary>
    /// Counted from zero, so with four opponents the player gets the middle lane, shown as #3.
    /// </summary>
    const int PlayerLane = 2;
    const int Racers = RaceEvent.otherPlayer + 1;

    public Transform container = null!;
    public Text txtTimeRemain = null!;
    /// <summary>
    /// Seconds left in the race, set by SetData and refreshed by the countdown.
    /// </summary>
    public long sec;
    public UIRaceResult raceResult = null!;
    public Text[] topPlayers = [];

    /// <summary>Each lane's racer, under the track, with the plate that marks the player's.</summary>
    (Text Name, Surface Plate)[] lanes = [];

    public static UIRaceGroup Build()
    {
        var group = new UIRaceGroup
        {
            txtTimeRemain = Label("", 44),
            topPlayers = [.. Enumerable.Range(0, Racers).Select(_ => Caption("-", SmallestTextSize))],
            lanes = [.. Enumerable.Range(0, Racers).Select(_ => NamePlate())],
            container = Row()
                .Spaced(0)
                .Pooling(() => RaceRoad.Build())
                .At(Anchor.Top, 0, -RaceRoad.FinishDepth - RaceRoad.Run)
                .Transform,
        };
        var finishers = group.topPlayers.Select(
            (name, place) =>
                Staggered(
                    place,
                    place < 3 ? Picture($"medal_{place + 1}", 68).Owner : Badge($"{place + 1}", Tone.Grey).Owner,
                    name
                )
        );
        // The lanes' container sits 100 + 640 = 740 below the top of this picture, at the start
        // line, which leaves 160 of its 900 beneath.
        var track = Picture("race_track").Sized(ContentWidth, 900).Holding(group.container.Owner);
        return Column(
                Pill(group.txtTimeRemain, "clock", 380),
                Row([.. finishers]).Spaced(0),
                Column(track, Row([.. group.lanes.Select((lane, place) => Staggered(place, null, lane.Plate.Owner))]))
                    .Spaced(0),
                Paragraph("race_hint", SmallestTextSize)
            )
            .Spaced(18)
            .Add(group);
    }

    public void SetData()
    {
        raceResult.SetActive(false);
        // A copy, because the player is inserted below and RaceEvent.raceMembers is what gets
        // saved. With fewer than two opponents the player goes last.
        List<RaceMember> racers = [.. RaceEvent.raceMembers];
        racers.Insert(Math.Min(PlayerLane, racers.Count), RaceMember.CreateMySelf());
        // Zip stops at the shorter list: ranks of 3, 0 fill the first two labels with racer 3 and
        // the player, whose avtId is 0, and leave the other three as they were.
        foreach (var (label, number) in topPlayers.Zip(RaceEvent.ranks))
            label.ShowPlayerName(racers.Find(racer => racer.avtId == number)?.name ?? "");
        PoolingManager.CleanContainer(container);
        foreach (var (lane, racer) in racers.Index())
        {
            // The name and plate must be handed over before SetData, which writes the racer's name
            // and colours into both.
            var road = PoolingManager.instan.CreateObject<RaceRoad>(container);
            (road.raceItem.txtName, road.raceItem.rankBg) = lanes[lane];
            road.SetData(racer, lane + 1);
        }
        sec = RaceEvent.timeStart - Dates.UnixSeconds + RaceEvent.Duration;
        // An earlier countdown would go on writing to the same label, so it is stopped first.
        StopAllRoutines();
        StartRoutine(CountDown(RaceEvent.timeStart + RaceEvent.Duration));
    }

    /// <summary>
    /// A name is wider than its lane, so every other one stands a line lower: each then meets only the one two lanes
    /// away, which is far enough for the longest.
    /// </summary>
    static SceneObject Staggered(int place, SceneObject? above, SceneObject name)
    {
        var step = Space(NameHeight + 4);
        // Both orders hold the same step of 58 + 4 = 62, so the columns come out equally tall and
        // the names form two lines.
        return Column(above, place % 2 == 0 ? null : step, name, place % 2 == 0 ? step : null)
            .Spaced(0)
            .Wide(RaceRoad.Width);
    }

    const float NameHeight = 58;

    static (Text, Surface) NamePlate()
    {
        var name = Label("", SmallestTextSize);
        var plate = Row(name)
            .Named("Name")
            .Padded(new Insets(16, 0, 16, NameHeight * Shapes.LipShare))
            .Tall(NameHeight)
            .On(Shape.Button, Tone.Night)
            .Get<Surface>()!;
        // The plate is returned beside its label because RaceItem.SetData recolours it gold for
        // the player and dark for the others.
        return (name, plate);
    }

    public void ShowResult()
    {
        raceResult.SetActive(true);
        raceResult.Init();
    }

    public void StopCountdown()
    {
        // The routine has to stop first, or its next tick would overwrite the text.
        StopAllRoutines();
        txtTimeRemain.SetTerm("Congratulation!!");
    }

    IEnumerator<Wait> CountDown(long end)
    {
        yield return Wait.For(
            Utils.CountDownTo(end, left => txtTimeRemain.Value = Utils.FomatTimeFromSecH(sec = left))
        );
        txtTimeRemain.Value = "00:00:00";
    }
}
