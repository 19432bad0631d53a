namespace Trundle.Engine.Audio;

/// <summary>The format of a sound file.</summary>
public enum AudioEncoding
{
    Wav,
    Mpeg,
    Ogg,
}

/// <summary>Reads a sound file; gives null when the bytes are no such file.</summary>
public delegate AudioClip? AudioDecoder(string name, byte[] file, AudioEncoding encoding);
