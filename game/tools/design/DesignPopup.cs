using System.Globalization;

namespace LooseEnds.Game;

/// <summary>A designer's popup: it pauses play while it is open, and reads whole numbers from fields.</summary>
public abstract class DesignPopup : PausingPopup
{
    protected static GamePlayController? Play => GamePlayController.instan;

    /// <summary>The field's number, or null when it is none or lies out of range.</summary>
    protected static int? Number(InputField field, int min = 0, int max = int.MaxValue) =>
        int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
        && number >= min
        && number <= max
            ? number
            : null;

    protected static void Show(InputField field, int number) =>
        field.Text = number.ToString(CultureInfo.InvariantCulture);
}
