/*
 * Polls the world's store for notices on every update and logs each one; those meant for the
 * player also open a dialog. While a dialog is open no further notice is taken, so they are shown
 * one after another.
 */
using LooseEnds.Sdk;
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Startup;

/// <summary>Tells the player of trouble with the save, in a dialog that no change of scene or popup can take away.</summary>
sealed class SaveNotices : Component
{
    SceneObject? dialog;

    public static void Watch() => new SceneObject(nameof(SaveNotices)).Add<SaveNotices>().Owner.KeepAcrossScenes();

    protected override void Update()
    {
        // The dialog is checked first because TakeNotice would otherwise take a notice that cannot
        // be shown yet.
        if (dialog is not null || Owner.World.Store.TakeNotice() is not { } notice)
            return;
        if (!notice.ForThePlayer)
        {
            Log.Warning($"{notice.Term}: {notice.Details}");
            return;
        }
        Log.Error($"{notice.Term}: {notice.Details}");
        var panel = TitledPanel(
            Ribbon("save_title", Tone.Gold),
            null,
            Space(10),
            Showcase(Picture("warning", 240)),
            Space(10),
            Paragraph(notice.Term),
            Button(Tone.Green, "save_understood", OnUnderstoodClick)
        );
        // One above the SDK dialogs' order, and placed under this object, which is kept across
        // scenes.
        dialog = Canvas
            .Create("SaveNotice", SdkDialog.CanvasOrder + 1)
            .Holding(SdkDialog.Over(panel))
            .Owner.Place(Transform);
    }

    void OnUnderstoodClick()
    {
        dialog?.Destroy();
        // Clearing the field lets Update take the next notice.
        dialog = null;
    }
}
