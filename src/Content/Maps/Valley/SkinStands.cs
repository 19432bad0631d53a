namespace Trundle.Content.Maps.Valley;

using Features.Gameplay.Skins;
using Trundle.Content.Characters;

/// <summary>The lobby's wardrobe: a stand for each skin that can be had, in a horseshoe open to the avenue.</summary>
public static class SkinStands
{
    private const float Radius = 8.5f;
    private const float DegreesApart = 22;
    private const float FacingTheAvenue = 90;

    private static readonly Vector3 Centre = new(-20, 0, -16);

    public static void Build(MapBuilder map)
    {
        var court = map.Place("SkinStands", Centre);
        var skins = Configs.Get<SkinsConfig>().skins.Where(skin => !skin.comingSoon).ToList();
        foreach (var (index, skin) in skins.Index())
        {
            var yaw = FacingTheAvenue + (index - (skins.Count - 1) / 2f) * DegreesApart;
            court.AddSkinStand(skin, Rotations.Yaw(yaw).Rotate(-Vector3.UnitZ * Radius), yaw);
        }
    }
}
