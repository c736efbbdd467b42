namespace LooseEnds.Game;

/// <summary>The leaderboard's scrolling list, which holds only the rows in view.</summary>
public sealed class LeaderboardListAdapter : RecyclingList<LeaderboardUserData>
{
    const float RetrieveDelay = 0.5f;

    /// <summary>Appends the rows a moment later, also when the page has been left meanwhile.</summary>
    public void RetrieveDataAndUpdate(List<LeaderboardUserData> added) =>
        Tween.After(RetrieveDelay, () => OnDataRetrieved(added), this, realTime: false);

    public void OnDataRetrieved(List<LeaderboardUserData> added) => AddItemsAt(Data.Count, added);

    protected override SceneObject BuildCell() => LeaderboardItem.BuildRow().Having(new MyListItemViewsHolder());

    protected override void FillCell(SceneObject cell, int index) =>
        cell.Get<MyListItemViewsHolder>()!.leaderboardItem.SetData(Data[index]);
}

/// <summary>One recycled row of the list.</summary>
public sealed class MyListItemViewsHolder : Component
{
    public LeaderboardItem leaderboardItem = null!;

    protected override void OnAttached() => leaderboardItem = Get<LeaderboardItem>()!;
}
