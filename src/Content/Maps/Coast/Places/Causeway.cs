namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Hazards;
using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>
/// The stretch on foot: up a causeway against the tsunami, from one bay between the rocks to the next, and then up a
/// tower on the wind. The shore line ends on the same island, which has no station, so bots leave by its portal.
/// </summary>
public static class Causeway
{
    public const string Tsunami = "Tsunami";
    public const string Updraught = "Updraught";

    /// <summary>Objects named this and a number from 1 stand in the bays of the right-hand side.</summary>
    public const string Bay = "Causeway bay";

    public const int Bays = 4;

    /// <summary>Metres from the causeway up to the island.</summary>
    internal const float TowerHeight = 34;

    private const float Width = 20;
    private const float BayPitch = 12;
    private const float RockLength = 4.4f;
    private const float RockWidth = (Width - TsunamiKit.Width) / 2;
    private const float BayX = (TsunamiKit.Width + RockWidth) / 2;

    // Metres beyond the buffer.
    private const float GateZ = 12;
    private const float FirstBayZ = 36;
    private const float SourceZ = FirstBayZ + (Bays - 1) * BayPitch - 3;
    private const float TowerZ = 86;

    /// <summary>Little more than gravity, so that a player tops the tower by a few metres only.</summary>
    private const float Wind = 25;

    private const float WindReach = 27;

    private static readonly Color[] Sponges = [Paints.Yellow, Paints.Teal, Paints.Purple];

    internal static void Build(MapBuilder map, Track line)
    {
        var site = Site.Under(line.At(ShoreLine.End));
        map.Sandbank(site.At(0, 0, -4), new Vector2(76, 96));
        AddLanding(map, site);
        AddWaves(map, site);
        AddTower(map, Tower(line));
        map.ScatterAround(site.Origin, 28, 34, Seaside.Grove, scale: 1.2f);
        map.ScatterAround(site.Origin, 34, 130, Seaside.Flotsam);
    }

    /// <summary>The fan, facing the wall against which it lifts the player.</summary>
    internal static Site Tower(Track line) => Site.Under(line.At(ShoreLine.End)).Moved(0, 0, TowerZ);

    private static void AddLanding(MapBuilder map, Site buffer)
    {
        var gate = buffer.Moved(0, 0, GateZ);
        map.AddPathCheckpoint(CoastWaypoints.Route, CoastWaypoints.Causeway, gate.Origin, gate.Yaw, width: 16);
        AddSignpost(map, buffer.Moved(-4.5f, 0, GateZ + 7), "Coast/Waves", Icons.Shield, Theme.Orange);
        AddSignpost(map, buffer.Moved(4.5f, 0, GateZ + 7), "Playground/GetUp", Icons.Jump, Theme.Blue);
        foreach (var side in (float[])[-1, 1])
            map.Fence(Paints.White, gate.At(side * 8.6f, 0, 0), gate.At(side * 24, 0, -4));

        map.AddBeachPortal("CausewayPortal", buffer.Moved(-13, 0, -6, turn: -70));
        map.KeepClear(buffer.At(0, 0, 10), 17);
    }

    private static void AddSignpost(MapBuilder map, Site foot, string term, Texture icon, Color color)
    {
        const float height = 2.4f;
        map.AddScenery(new MeshBuilder().Beam(default, Vector3.UnitY * height, 0.2f, Paints.Wood).Build(), foot.Origin);
        map.Place("Signpost", foot.Origin, foot.Yaw).AddSignboard(term, icon, Vector3.UnitY * (height + 0.45f), color);
    }

    private static void AddWaves(MapBuilder map, Site buffer)
    {
        const float start = FirstBayZ - 12;
        const float length = TowerZ + 6 - start;
        var bank = new Vector3(Width, 3.02f, length);
        map.Block(buffer.Moved(0, -1.5f, start + length / 2), bank, CoastLandforms.Sand.Ground);
        map.Root.AddTsunami(Tsunami, buffer.At(0, 0.01f, SourceZ), buffer.At(0, 0.01f, FirstBayZ - 6));
        map.AddStars("Causeway stars", 4, buffer.At(0, 0, FirstBayZ), buffer.At(0, 0, SourceZ - 6));

        for (var bay = 0; bay < Bays; bay++)
        {
            var z = FirstBayZ + bay * BayPitch;
            map.Place($"{Bay} {bay + 1}", buffer.At(BayX, 0, z));
            foreach (var x in (float[])[-BayX, BayX])
            {
                map.Add(Seaside.Lifebelt, buffer.Moved(x + MathF.Sign(x) * 1.6f, 0, z + 1));
                if (bay < Bays - 1)
                    AddRock(map, buffer.Moved(x, 0, z + BayPitch / 2));
            }
        }
    }

    /// <summary>Coral too high to jump on, so the only way round it is through the waves' lane.</summary>
    private static void AddRock(MapBuilder map, Site site)
    {
        var rock = new MeshBuilder()
            .RoundLump(new(0, 0.8f, -0.6f), new(2.1f, 2.7f, 1.9f), Color.Hex(0xF08F86))
            .RoundLump(new(0, 0.6f, 0.9f), new(2.1f, 2.3f, 1.6f), Color.Hex(0xE8A0B4));
        for (var i = 0; i < 7; i++)
        {
            using (rock.At(new(0, 1, 0), new Vector3(20 + i % 3 * 17, i * 52, 0)))
                rock.Taper(default, new(0, 3.1f - i % 3 * 0.3f, 0), 0.15f, 0.3f, Sponges[i % Sponges.Length], 5);
        }

        map.Add(new Prop(rock.Build("Rock")).Solid(RockWidth - 0.2f, 3, RockLength).OnlyNearby(), site);
    }

    private static void AddTower(MapBuilder map, Site fan)
    {
        const int storeys = 8;
        const float storey = TowerHeight / storeys;
        map.Root.AddFan(Updraught, fan.Origin, Vector3.UnitY * Wind, WindReach);
        map.Place("Tower sign", fan.Origin, fan.Yaw)
            .AddSignboard("Coast/Wind", Icons.ArrowUp, new Vector3(0, 3.4f, -1.7f), Theme.Blue);
        for (var level = 0; level < storeys; level++)
        {
            var (y, color) = ((level + 0.5f) * storey, level % 2 == 0 ? Paints.Teal : Paints.White);
            map.Block(fan.Moved(0, y, 3.6f), new Vector3(6.4f, storey, 4), color);
            foreach (var x in (float[])[-2.5f, 2.5f])
                map.Block(fan.Moved(x, y, 0), new Vector3(1.4f, storey, 3.2f), color.Darker(0.08f));
        }

        map.AddStars("Wind stars", 3, fan.At(0, 4, 1), fan.At(0, TowerHeight - 2, 1));
    }
}
