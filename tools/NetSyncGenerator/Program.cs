/*
 * Rewrites the game's generated serializer in place; the target must already exist, which shows
 * that the working directory is the repository's root, or nothing is written and 1 is returned.
 */
namespace Trundle.NetSyncGenerator;

internal static class Program
{
    private static int Main()
    {
        if (!File.Exists(NetSyncCodeGenerator.GeneratedCodePath))
        {
            Console.Error.WriteLine("Run the generator from the root of the repository.");
            return 1;
        }

        var generator = new NetSyncCodeGenerator(Console.Error.WriteLine);
        File.WriteAllText(NetSyncCodeGenerator.GeneratedCodePath, generator.GenerateForGame());
        Console.WriteLine($"Wrote {NetSyncCodeGenerator.GeneratedCodePath}");
        return 0;
    }
}
