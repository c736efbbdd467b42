namespace LooseEnds.Workbench;

/// <summary>Lets a test read like play: <c>game.Until&lt;PopupLose&gt;().Tap("OnReplayClick")</c>.</summary>
public static class PopupDriving
{
    /// <summary>Taps the control of that name inside a popup or widget.</summary>
    public static GameDriver Tap(this Component within, string name) => GameDriver.Current.Tap(name, within.Owner);
}
