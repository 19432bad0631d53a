namespace Features.Vfx;

using System.Globalization;
using Trundle.Engine.Ui;

/// <summary>The text of a floating number.</summary>
public sealed class NumberView : SceneBehaviour
{
    private const float CritScale = 1.5f;

    public required Label text;

    /// <summary>Has one placeholder for the number; empty shows the number alone.</summary>
    public string format = "";

    public void UpdateUi(NumberViewInitComp data)
    {
        var number = data.Value.ToString("0.#", CultureInfo.InvariantCulture);
        text.Text = format.Length == 0 ? number : string.Format(CultureInfo.InvariantCulture, format, number);
        if (!data.Crit)
            return;

        text.Transform.LocalScale *= CritScale;
        text.IsBold = true;
    }
}
