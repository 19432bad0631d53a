namespace ZeltoGames.SDK.Features;

using global::System.Buffers.Binary;
using ZeltoGames.SDK.Common;

public sealed class Data_Features : FeaturesContainer
{
    private const string BoolKey = "customBool";
    private const string IntKey = "customInt";
    private const string FloatKey = "customFloat";
    private const string StringKey = "customString";
    private const string ObjectKey = "customSerializable";

    public Data_Features()
    {
        SetInfo("Data", nameof(IData), "DataProvider");
        CreateButton("GetBool", () => Log.Info($"get {BoolKey} {Data.GetBool(BoolKey)}"));
        CreateButton("SetBool", () => Set(Data.SetBool, BoolKey, Random.Next(2) == 0));
        CreateButton("GetInt", () => Log.Info($"get {IntKey} {Data.GetInt(IntKey)}"));
        CreateButton("SetInt", () => Set(Data.SetInt, IntKey, Random.Next()));
        CreateButton("GetFloat", () => Log.Info($"get {FloatKey} '{Data.GetFloat(FloatKey)}'"));
        CreateButton("SetFloat", () => Set(Data.SetFloat, FloatKey, Random.Range(0, float.MaxValue), quote: "'"));
        CreateButton("GetString", () => Log.Info($"get {StringKey} '{Data.GetString(StringKey)}'"));
        CreateButton("SetString", () => Set(Data.SetString, StringKey, RandomText(), quote: "'"));
        CreateButton("GetObject", () => Log.Info($"get {ObjectKey} {Data.GetObject(ObjectKey, Vector3.Zero)}"));
        CreateButton("SetObject", () => Set(Data.SetObject, ObjectKey, RandomVector()));
        CreateButton("Save", () => Data.Save());
        CreateButton("HasKey", () => Log.Info($"HasKey {BoolKey} {Data.HasKey(BoolKey)}"));
        CreateButton("DeleteKey", () => Data.DeleteKey("customKey"));
        CreateButton("DeleteAll", () => Data.DeleteAll());
    }

    private delegate void Setter<in T>(string key, T value, bool important);

    private static IData Data => ZeltoSDK.Data;

    private static Random Random => Runtime.Current.Random;

    private static void Set<T>(Setter<T> set, string key, T value, string quote = "")
    {
        set(key, value, important: true);
        Log.Info($"set {key} {quote}{value}{quote}");
    }

    private static string RandomText()
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Random.Next());
        return Convert.ToBase64String(bytes);
    }

    private static Vector3 RandomVector() => new(Random.NextSingle(), Random.NextSingle(), Random.NextSingle());
}

public sealed class Flags_Features : FeaturesContainer
{
    public Flags_Features()
    {
        SetInfo("Flags", nameof(IFlags), "FlagsProvider");
        CreateButton("GetBool", () => Log.Info($"customBool: {ZeltoSDK.Flags.GetBool("customBool")}"));
        CreateButton("GetInt", () => Log.Info($"customInt: {ZeltoSDK.Flags.GetInt("customInt")}"));
        CreateButton("GetFloat", () => Log.Info($"customFloat: {ZeltoSDK.Flags.GetFloat("customFloat")}"));
        CreateButton("GetString", () => Log.Info($"customString: {ZeltoSDK.Flags.GetString("customString")}"));
        CreateButton("HasKey", () => Log.Info($"hasKey (customBool): {ZeltoSDK.Flags.HasKey("customBool")}"));
    }
}
