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
    /// <summary>
    /// Reads the states at once, and answers those that the server has not taken: all of them when it could not be
    /// reached, only the refused ones when it refused some.
    /// </summary>
    Task<List<IRemoteState>> Save(List<IRemoteState> states);

    /// <summary>
    /// Applies the server's copies once signed in, and answers the states of which the server holds an older copy or
    /// none; a copy that cannot be read as its state counts as none. Null when the server could not be read, and then
    /// no state has been changed.
    /// </summary>
    Task<List<IRemoteState>?> LoadAsync(List<IRemoteState> states);
}
