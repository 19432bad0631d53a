/*
 * Cuts log entries into lines of limited length and shows a window of them in a fixed set of
 * labels. Append and the wheel change the list or the offset from its end, then call Show, which
 * clamps the offset and fills the labels. The journal's event drives Append while the view is
 * enabled.
 */
namespace Trundle.Content.Debugging;

using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>Shows the end of the log as it grows. The wheel turns back to older lines.</summary>
internal sealed class LogView(Label[] rows) : SceneBehaviour, IWheelReceiver
{
    private const float RowHeight = 20;
    private const float FontSize = 15;
    private const float Padding = 8;
    private const int CharactersPerRow = 92;
    private const int RowsPerNotch = 3;

    private readonly List<(string Text, LogLevel Level)> _lines = [];
    /// <summary>
    /// Counts the lines hidden below the last row; 0 follows the end of the log.
    /// </summary>
    private int _linesBelow;

    public static void Build(Widget pane, float height)
    {
        // A pane 456 high holds (456 - 16) / 20 = 22 rows; a remainder is cut off.
        var rows = new Label[(int)((height - 2 * Padding) / RowHeight)];
        for (var i = 0; i < rows.Length; i++)
        {
            var top = Padding + i * RowHeight;
            rows[i] = pane.Child("Line", new Label { FontSize = FontSize, Alignment = Anchor.Left })
                .Filling(Padding, top, Padding, height - top - RowHeight);
        }

        pane.Blocking().With(new LogView(rows));
    }

    public void OnWheelTurned(float notches)
    {
        _linesBelow += (int)MathF.Round(notches * RowsPerNotch);
        Show();
    }

    protected override void OnEnabled()
    {
        foreach (var entry in Runtime.Journal.Recent)
            Append(entry);

        Runtime.Journal.Written += Append;
    }

    /// <summary>
    /// Without this the journal would go on calling a view that is gone.
    /// </summary>
    protected override void OnDisabled() => Runtime.Journal.Written -= Append;

    private static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Warning => Theme.Yellow,
        LogLevel.Error => Theme.Red.Lighter(0.25f),
        _ => Theme.Paper,
    };

    private void Append(LogEntry entry)
    {
        // An entry of 200 characters becomes lines of 92, 92 and 16.
        foreach (var line in entry.ToString().Chunk(CharactersPerRow))
        {
            _lines.Add((new string(line), entry.Level));

            // What is being read stays where it is.
            if (_linesBelow > 0)
                _linesBelow++;
        }

        Show();
    }

    private void Show()
    {
        // With 30 lines, 22 rows and an offset of 3, spare is 8 and the rows show indexes 5 to 26.
        var spare = Math.Max(0, _lines.Count - rows.Length);
        _linesBelow = Math.Clamp(_linesBelow, 0, spare);
        for (var row = 0; row < Math.Min(rows.Length, _lines.Count); row++)
        {
            var (text, level) = _lines[spare - _linesBelow + row];
            (rows[row].Text, rows[row].Color) = (text, ColorOf(level));
        }
    }
}
