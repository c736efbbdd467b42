namespace LooseEnds.Game;

/// <summary>The five lanes, the finishers' names and the time left.</summary>
public sealed class UIRaceGroup : Component
{
    const int PlayerLane = 2;
    const int Racers = RaceEvent.otherPlayer + 1;

    public Transform container = null!;
    public Text txtTimeRemain = null!;
    public long sec;
    public UIRaceResult raceResult = null!;
    public Text[] topPlayers = [];

    public static UIRaceGroup Build()
    {
        var group = new UIRaceGroup
        {
            txtTimeRemain = Label("", 44),
            topPlayers = [.. Enumerable.Range(0, Racers).Select(_ => Caption("-", 28).Wide(RaceRoad.Width - 8))],
            container = Row()
                .Spaced(0)
                .Pooling(() => RaceRoad.Build())
                .At(Anchor.Top, 0, -RaceRoad.FinishDepth - RaceRoad.Run)
                .Transform,
        };
        var finishers = group.topPlayers.Select(
            (name, place) =>
                Column(
                        place < 3 ? Picture($"medal_{place + 1}", 68).Owner : Badge($"{place + 1}", Tone.Grey).Owner,
                        name
                    )
                    .Spaced(0)
                    .Wide(RaceRoad.Width)
        );
        var track = Picture("race_track").Sized(ContentWidth, 900).Holding(group.container.Owner);
        return Column(
                Pill(group.txtTimeRemain, "clock", 380),
                Row([.. finishers]).Spaced(0),
                track,
                Caption("race_hint", 38)
            )
            .Spaced(18)
            .Add(group);
    }

    public void SetData()
    {
        raceResult.SetActive(false);
        List<RaceMember> racers = [.. RaceEvent.raceMembers];
        racers.Insert(Math.Min(PlayerLane, racers.Count), RaceMember.CreateMySelf());
        foreach (var (label, number) in topPlayers.Zip(RaceEvent.ranks))
            label.ShowPlayerName(racers.Find(racer => racer.avtId == number)?.name ?? "");
        PoolingManager.CleanContainer(container);
        foreach (var (lane, racer) in racers.Index())
            PoolingManager.instan.CreateObject<RaceRoad>(container).SetData(racer, lane + 1);
        sec = RaceEvent.timeStart - Dates.UnixSeconds + RaceEvent.Duration;
        StopAllRoutines();
        StartRoutine(CountDown());
    }

    public void ShowResult()
    {
        raceResult.SetActive(true);
        raceResult.Init();
    }

    public void StopCountdown()
    {
        StopAllRoutines();
        txtTimeRemain.SetTerm("Congratulation!!");
    }

    IEnumerator<Wait> CountDown()
    {
        for (; sec > 0; sec--)
        {
            txtTimeRemain.Value = Utils.FomatTimeFromSecH(sec);
            yield return Wait.Seconds(1);
        }
        txtTimeRemain.Value = "00:00:00";
    }
}
