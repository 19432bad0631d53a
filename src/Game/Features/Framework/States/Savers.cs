namespace Features.Framework.States;

public interface ILocalSaver
{
    bool HasSave();

    /// <summary>Null when the save cannot be read.</summary>
    Dictionary<string, object?>? Load();

    void Save(Dictionary<string, object?> data);
}

public interface IRemoteSaver
{
    /// <summary>Reads the states at once, and sends them without being waited for.</summary>
    void Save(List<IRemoteState> states);

    Task LoadAsync(List<IRemoteState> states);
}
