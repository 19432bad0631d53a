/*
 * Loads text, JSON, sounds, pictures, archives and keyed assets through the SDK and checks both
 * the result and who still holds it afterwards. Load turns the callback style into a plain return
 * value: it starts a request, ticks the runtime until an answer comes and gives null or default
 * for a failure. The files are built here, from an embedded picture, hand-made one-pixel PNGs and
 * zips in memory, and are read from disk or from a loopback site.
 */
namespace Trundle.ZeltoSDK.Tests;

using System.IO.Compression;
using System.Text;
using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;

public sealed class AssetsTests : SdkFixture
{
    /// <summary>3 by 5 pixels, each row with another of the five filters.</summary>
    private static readonly byte[] Picture = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAMAAAAFCAYAAACAcVaiAAAAQklEQVR4nGNgOMHwX3Wa23+vlJ7/jNwnov6rnnMDYy"
        + "ZFhigGIP4PxP+YfVO2NOg9v/BP73nAPxZfoIwqA1AZg9s/AIVxGroSrVI9AAAAAElFTkSuQmCC");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FilesComeFromAPathOrFromTheWeb(bool fromTheWeb)
    {
        Start(Store);
        using var site = new LoopbackSite();
        // Stands in for real decoding: one byte fails and anything longer gives a clip, so
        // "broken" is refused and the two bytes of the horn are accepted.
        Runtime.Audio.Decoder = (name, bytes, _) => bytes.Length > 1 ? new AudioClip(name, 8000, 1, [0]) : null;
        var json = Publish("place.json", Encoding.UTF8.GetBytes("""{"x":1,"y":2,"z":3,"name":"дом"}"""));
        var broken = Publish("broken", [1]);
        var missing = json + ".missing";
        var assets = Sdk.Assets;

        Assert.EndsWith("дом\"}", Load<string>((done, fail) => assets.LoadShippedText(json, done, fail)));
        Assert.Equal(new Vector3(1, 2, 3), Load<Vector3>((done, fail) => assets.LoadShippedJSON(json, done, fail)));
        Assert.Equal("horn", Sound(Publish("horn.wav", [1, 2]))?.Name);
        // Pixels are expected row by row from a width of 3: index 7 is x 1, y 2.
        Assert.Equal(
            Enumerable.Range(0, 15).Select(index => PixelAt(index % 3, index / 3)),
            Image(Publish("sign.png", Picture))?.Pixels);

        Assert.Null(Load<string>((done, fail) => assets.LoadShippedText(missing, done, fail)));
        // The JSON is valid but holds an object, not an array. The mismatch must end in the fail
        // callback, with nothing logged.
        Assert.Null(Load<int[]>((done, fail) => assets.LoadShippedJSON(json, done, fail)));
        Assert.Null(Sound(broken));
        Assert.Null(Image(broken));
        Assert.Empty(Errors);

        Texture? Image(string at) => Load<Texture>((done, fail) => assets.LoadShippedTexture2D(at, done, fail));

        AudioClip? Sound(string at) =>
            Load<AudioClip>((done, fail) => assets.LoadShippedAudioClip(at, AudioEncoding.Wav, done, fail));

        // The file is written in both cases, but the web case returns the site's address for the
        // same bytes.
        string Publish(string name, byte[] content)
        {
            File.WriteAllBytes(Runtime.Data.PathOf(name), content);
            return fromTheWeb ? site.Add(name, content) : Runtime.Data.PathOf(name);
        }
    }

    /// <summary>
    /// The types are grey, grey with alpha, RGB and palette. Without alpha the pixel is opaque.
    /// Palette index 0 takes its alpha of 50 from tRNS, index 1 has no entry there and gets 255,
    /// and index 2 lies beyond the two colours and fails. The last row declares RGBA but supplies
    /// two of its four bytes.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 7 }, new byte[] { 7, 7, 7, 255 })]
    [InlineData(4, new byte[] { 7, 9 }, new byte[] { 7, 7, 7, 9 })]
    [InlineData(2, new byte[] { 7, 8, 9 }, new byte[] { 7, 8, 9, 255 })]
    [InlineData(3, new byte[] { 0 }, new byte[] { 1, 2, 3, 50 })]
    [InlineData(3, new byte[] { 1 }, new byte[] { 4, 5, 6, 255 })]
    [InlineData(3, new byte[] { 2 }, null)]
    [InlineData(6, new byte[] { 7, 8 }, null)]
    public void APictureOfAnyColourTypeIsReadAndAFaultyOneFails(byte colorType, byte[] pixel, byte[]? rgba)
    {
        Start(Store);
        var path = Runtime.Data.PathOf("dot.png");
        File.WriteAllBytes(path, OnePixelPng(colorType, pixel));

        var picture = Load<Texture>((done, fail) => Sdk.Assets.LoadShippedTexture2D(path, done, fail));

        Assert.Equal(rgba is null ? null : new Color32(rgba[0], rgba[1], rgba[2], rgba[3]), picture?[0, 0]);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasingATagUnloadsEveryArchiveLoadedUnderIt(bool unloadAllObjects)
    {
        Start(Store);
        using var site = new LoopbackSite();
        var address = site.Add("pack.zip", Zip(("sign.png", Picture), ("notes.txt", [65])));
        // The same address loaded twice under one tag; the release below has to reach both
        // archives.
        AssetArchive[] archives = [Bundle(address)!, Bundle(address)!];
        Assert.Null(Bundle(site.AddressOf("missing.zip")));
        Assert.All(archives, archive => Assert.Equal(5, archive.Load<Texture>("sign.png")?.Height));

        Sdk.Assets.ReleaseBundle("pack", unloadAllObjects);

        Assert.All(archives, archive => Assert.Null(archive.Load<string>("notes.txt")));
        // The texture was loaded before the release, so it can still be had unless all objects
        // were unloaded too. The notes were not loaded before, and are out of reach either way.
        Assert.All(archives, archive => Assert.Equal(unloadAllObjects, archive.Load<Texture>("sign.png") is null));

        AssetArchive? Bundle(string at) =>
            Load<AssetArchive>((done, fail) => Sdk.Assets.LoadBundle("pack", at, done, fail));
    }

    [Fact]
    public void AKeyedAssetIsHeldThroughAnotherLoadsFailureUntilItsKeyIsReleased()
    {
        Start(Store);
        Runtime.Assets.Register("sign", () => new Texture(1, 1));
        var first = Keyed<Texture>();
        Assert.NotNull(first);
        // The wrong type for this key, so the load fails. That failure must not drop the hold of
        // the first load, as the next line checks.
        Assert.Null(Keyed<Blueprint>());
        Assert.Same(first, Keyed<Texture>());

        Sdk.Assets.ReleaseKeyedAsset("sign");
        // After the release a new load runs the factory again and gives another texture. This one
        // is held by the game itself, not through the SDK.
        var theGames = Runtime.Assets.Load<Texture>("sign");
        Assert.NotSame(first, theGames);

        Keyed<Texture>();
        Sdk.Assets.ReleaseKeyedAsset("sign");
        // Releasing the SDK's hold must leave the game's own hold alone, so the same texture comes
        // back.
        Assert.Same(theGames, Runtime.Assets.Load<Texture>("sign"));

        T? Keyed<T>() where T : class => Load<T>((done, fail) => Sdk.Assets.LoadKeyedAsset("sign", done, fail));
    }

    /// <summary>
    /// The formula behind the pixels of Picture. The casts wrap: at x 2, y 4 blue is 360 + 140 =
    /// 500, which becomes 244, and the whole pixel is (250, 100, 244, 247).
    /// </summary>
    private static Color32 PixelAt(int x, int y) =>
        new((byte)(37 * x + 11 * y * y), (byte)(200 - 50 * x), (byte)(90 * y + 70 * x), (byte)(255 - x * y));

    /// <summary>With a palette of two colours, the first one translucent. The checksums are left at 0.</summary>
    private static byte[] OnePixelPng(byte colorType, byte[] pixel)
    {
        // The packer must be closed before the bytes are taken, or the end of the compressed data
        // would be missing. The 0 before the pixel is the row's filter type, none.
        var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionMode.Compress))
            packer.Write([0, .. pixel]);

        return
        [
            .. Picture[..8],
            .. Chunk("IHDR", [0, 0, 0, 1, 0, 0, 0, 1, 8, colorType, 0, 0, 0]),
            .. Chunk("PLTE", [1, 2, 3, 4, 5, 6]),
            .. Chunk("tRNS", [50]),
            .. Chunk("IDAT", rows.ToArray()),
        ];

        // Length, type, data and four bytes of checksum. The length fills just its lowest byte, so
        // data must stay below 256 bytes.
        static byte[] Chunk(string type, byte[] data) =>
            [0, 0, 0, (byte)data.Length, .. Encoding.ASCII.GetBytes(type), .. data, 0, 0, 0, 0];
    }

    private static byte[] Zip(params (string Name, byte[] Content)[] files)
    {
        var packed = new MemoryStream();
        // Disposing of the archive writes its directory, so this block must end before ToArray.
        // Each entry is closed within its turn of the loop, because an archive being created
        // allows one open entry at a time.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        return packed.ToArray();
    }

    /// <summary>Checks that one callback comes, later and on this thread. A failed load gives nothing.</summary>
    private T? Load<T>(Action<Action<T>, Action> start)
    {
        var answers = new List<(T? Result, int Thread)>();
        start(Answer, () => Answer(default));
        // An answer given inside the call itself would break the promise that callbacks come
        // later.
        Assert.Empty(answers);

        // Ticks until the first answer or for 30 seconds at most. The short wait after it gives a
        // wrong second callback time to show up, which Assert.Single then catches.
        System.Threading.SpinWait.SpinUntil(TickAndCheck, TimeSpan.FromSeconds(30));
        Wait(0.2f);
        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(answers).Thread);
        return answers[0].Result;

        void Answer(T? result) => answers.Add((result, Environment.CurrentManagedThreadId));

        bool TickAndCheck()
        {
            Runtime.Tick(0.01f);
            return answers.Count > 0;
        }
    }
}
