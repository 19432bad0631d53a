/*
 * Looks up the skin of each unprepared stand in SkinsConfig and requests its blueprint under the
 * stand's SkinRoot. SkinTriggerReady then keeps the stand from getting a second preview.
 */
namespace Features.Gameplay.Skins.Activate;

using Features.Framework.Core;

/// <summary>Puts a preview of its skin on each new stand.</summary>
public sealed class PrepareSkinTriggerSystem(SkinsConfig config) : UpdateSystem
{
    private Query _newStands = null!;
    private Store<SkinTrigger> _stand = null!;
    private Store<SkinTriggerReady> _ready = null!;

    public override void OnSystemSetup()
    {
        _newStands = World.Query().With<SkinTrigger>().Without<SkinTriggerReady>().Build();
        _stand = World.Store<SkinTrigger>();
        _ready = World.Store<SkinTriggerReady>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _newStands)
        {
            var stand = _stand.Get(entity);
            if (!config.SkinsByName.TryGetValue(stand.SkinName, out var skin))
            {
                // A name outside the catalogue removes the whole stand. Skins marked as coming
                // soon are in SkinsByName, so their stands stay.
                World.RemoveEntity(entity);
                continue;
            }

            // No bind entity is given, so LoadSkinSystem does not take the preview for a
            // character's skin.
            World.CreateEntity(new SpawnBlueprintRequest
            {
                BlueprintRef = skin.blueprintRef,
                UseRef = true,
                ParentTransform = stand.SkinRoot,
                UseParentTransform = true,
            });
            _ready.Add(entity);
        }
    }
}
