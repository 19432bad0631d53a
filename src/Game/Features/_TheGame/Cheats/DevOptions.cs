/*
 * Holds observable numbers for a debug console, plus one action on the save. Each property setter
 * goes through Change, which stores the value and then raises PropertyChanged. RemoveSave queues
 * the deletion of a single file and then calls the handlers added through OnRemoveSaveClicked.
 * Those handlers live in a module of the current Runtime, not in a static field.
 */
namespace Features._TheGame.Cheats;

using System.ComponentModel;
using System.Runtime.CompilerServices;

/// <summary>The game's own options of the debug console. Nothing in the game reads these numbers.</summary>
public sealed class DevOptions : INotifyPropertyChanged
{
    public const string SaveFileName = "PlayerState.json";

    /// <summary>
    /// Adding and removing both look up Runtime.Current at that moment, so a handler must be
    /// removed under the same runtime it was added to; under another one the removal finds nothing.
    /// </summary>
    public static event Action? OnRemoveSaveClicked
    {
        add => Runtime.Current.Module<Subscribers>().OnRemoveSave += value;
        remove => Runtime.Current.Module<Subscribers>().OnRemoveSave -= value;
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    public float PlayerSpeed { get; set => Change(out field, value); }
    public float PlayerBaseSpeed { get; set => Change(out field, value); }
    public float PlayerMaxSpeed { get; set => Change(out field, value); }
    public float PlayerAccelerationForce { get; set => Change(out field, value); }
    public float PlayerDecelerationForce { get; set => Change(out field, value); }
    public float PlayerMaxHorizontalSpeed { get; set => Change(out field, value); }
    public float PlayerHorizontalAccelerationForce { get; set => Change(out field, value); }
    public float PlayerConfigBaseSpeed { get; set => Change(out field, value); }
    public float PlayerConfigMaxSpeed { get; set => Change(out field, value); }
    public float PlayerAccelerationForceConfig { get; set => Change(out field, value); }
    public float PlayerDecelerationForceConfig { get; set => Change(out field, value); }
    public float PlayerMaxHorizontalSpeedConfig { get; set => Change(out field, value); }
    public float PlayerHorizontalAccelerationForceConfig { get; set => Change(out field, value); }

    /// <summary>Deletes that one file. The local save is kept in the preferences, and stays.</summary>
    public void RemoveSave()
    {
        var runtime = Runtime.Current;
        var path = runtime.Data.PathOf(SaveFileName);
        // File.Delete accepts a file that doesn't exist, so a second click does no harm. Nothing
        // here waits for the queued work, so a handler called below must not count on the file
        // being gone.
        runtime.Data.Enqueue(SaveFileName, () => File.Delete(path));
        runtime.Module<Subscribers>().OnRemoveSave?.Invoke();
    }

    /// <summary>
    /// The compiler fills in the name of the calling property, so setters pass only the field and
    /// the value. The field is written first so that a handler reads the new number. Equal values
    /// are not filtered out: setting 5 over 5 raises the event again.
    /// </summary>
    private void Change(out float stored, float value, [CallerMemberName] string name = "")
    {
        stored = value;
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
    }

    private sealed class Subscribers : RuntimeModule
    {
        public Action? OnRemoveSave { get; set; }
    }
}
