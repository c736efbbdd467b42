using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

public partial class ForceUpdate
{
    const string UpdateTerm = "force_update_button";
    const string PlayOnTerm = "force_update_play_on";
    const string MessageTerm = "force_update_message";
    const string MessageWithoutStoreTerm = "force_update_message_no_store";

    public static ForceUpdate Build()
    {
        var update = Canvas
            .Create(nameof(ForceUpdate), SdkDialog.CanvasOrder + 1)
            .Owner.Add(new ForceUpdate { autoCheckOnStart = true });
        var panel = TitledPanel(
            Ribbon("force_update_title"),
            update.OnCloseClick,
            Space(10),
            Showcase(Picture("ico_GiftBox", 330)),
            Space(10),
            update.message = Paragraph(MessageTerm),
            update.updateBtn = Button(Tone.Green, UpdateTerm, update.OnContinueClick)
        );
        update.closeBtn = panel.GetAllInChildren<PushButton>().Single(button => button.Name == nameof(OnCloseClick));
        return update.Holding(update.popupForceUpdate = SdkDialog.Over(panel).Hidden());
    }
}
