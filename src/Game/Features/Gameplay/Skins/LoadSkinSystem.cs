/*
 * Works in two halves joined by a bind entity. First, a character's request is resolved to a
 * catalogue skin, the old skin is taken off, and a spawn is requested with a new entity that
 * carries BindSkin. Later, when that entity has SpawnBind as well, the spawned skin is put on the
 * character, or destroyed if a newer request has overtaken it. Who wears what, and which spawn is
 * awaited, is stored on the characters.
 */
namespace Features.Gameplay.Skins;

using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;

/// <summary>Spawns the skins that characters ask for, and dresses each character when its skin arrives.</summary>
public sealed class LoadSkinSystem(SkinsConfig config, SkinsState state) : UpdateSystem
{
    /// <summary>A skin that old saves may still name.</summary>
    private const string RetiredSkin = "ugly";

    private Query _askingCharacters = null!;
    private Query _arrivedSkins = null!;
    private Store<LoadSkinSelfRequest> _request = null!;
    private Store<Character> _character = null!;
    private Store<Skin> _skin = null!;
    private Store<LoadedSkin> _loaded = null!;
    private Store<AwaitedSkin> _awaited = null!;
    private Store<BindSkin> _bindSkin = null!;
    private Store<SpawnBind> _spawnBind = null!;
    private Store<DestroySelfRequest> _destroy = null!;
    private Store<DestroyOnDeleteComp> _destroyOnDelete = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<RagdollOwner> _ragdollOwner = null!;
    private Store<RagdollActive> _ragdollActive = null!;
    private Store<DeactivateRagdollSelfRequest> _standUp = null!;

    public override void OnSystemSetup()
    {
        _askingCharacters = World.Query().With<LoadSkinSelfRequest>().With<Character>().Build();
        _arrivedSkins = World.Query().With<BindSkin>().With<SpawnBind>().Build();
        _request = World.Store<LoadSkinSelfRequest>();
        _character = World.Store<Character>();
        _skin = World.Store<Skin>();
        _loaded = World.Store<LoadedSkin>();
        _awaited = World.Store<AwaitedSkin>();
        _bindSkin = World.Store<BindSkin>();
        _spawnBind = World.Store<SpawnBind>();
        _destroy = World.Store<DestroySelfRequest>();
        _destroyOnDelete = World.Store<DestroyOnDeleteComp>();
        _ragdoll = World.Store<Ragdoll>();
        _ragdollOwner = World.Store<RagdollOwner>();
        _ragdollActive = World.Store<RagdollActive>();
        _standUp = World.Store<DeactivateRagdollSelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var character in _askingCharacters)
            Load(character, _request.Get(character));

        foreach (var binding in _arrivedSkins)
        {
            Bind(binding);
            // Removed whatever the outcome of Bind, or the query would return it again on the next
            // tick.
            World.RemoveEntity(binding);
        }
    }

    private void Load(Entity character, in LoadSkinSelfRequest request)
    {
        var name = ChooseName(request);
        // Checked before anything is taken off or saved, so an unknown name leaves the character
        // as it is.
        if (!config.SkinsByName.TryGetValue(name, out var skin))
        {
            Log.Warning("No skin with name " + name);
            return;
        }

        // LoadedSkin is missing while a skin is still on its way; a further request then skips
        // this block and replaces the awaited spawn.
        if (_loaded.Has(character))
        {
            if (_loaded.Get(character).SkinName == name)
                return;
            Undress(character);
        }

        if (request.SaveSkin)
            Save(name);
        Spawn(skin, character);
    }

    /// <summary>
    /// UseRandom overrides a given name and draws from AvailableSkins, which must not be empty
    /// then. A named request can pick from the whole catalogue, skins marked as coming soon
    /// included.
    /// </summary>
    private string ChooseName(in LoadSkinSelfRequest request)
    {
        var name = string.IsNullOrEmpty(request.SkinName) ? SavedName() : request.SkinName;
        var available = config.AvailableSkins;
        return request.UseRandom ? available[Runtime.Current.Random.Next(available.Count)].name : name;
    }

    /// <summary>
    /// The retired name is replaced in the saved state itself. Any other name missing from the
    /// catalogue only falls back to the default for this load, and the saved choice stays.
    /// </summary>
    private string SavedName()
    {
        if (state.CurrentSkin == RetiredSkin)
            Save(config.DefaultSkin);

        // A saved skin that has left the catalogue would leave the player without a body.
        return state.CurrentSkin is { } saved && config.SkinsByName.ContainsKey(saved) ? saved : config.DefaultSkin;
    }

    private void Save(string name)
    {
        // CurrentSkin is a plain property, so the state must be marked dirty separately.
        state.CurrentSkin = name;
        state.MarkDirty();
    }

    private void Undress(Entity character)
    {
        var skin = _loaded.Get(character).Skin;
        // Done before the check for life, so that a character whose skin is already dead does not
        // go on counting as dressed.
        _loaded.Remove(character);
        if (!skin.IsAlive)
            return;

        // The ragdoll feature runs before the skin is destroyed, and gives the character its legs and camera back.
        if (_ragdollActive.Has(skin))
            _standUp.AddOrGet(skin);
        _destroy.AddOrGet(skin);
    }

    private void Spawn(SkinData skin, Entity character)
    {
        var binding = World.CreateEntity();
        _bindSkin.Add(binding, new BindSkin { Character = character, SkinName = skin.name });
        // Overwrites the bind of an earlier spawn. If a character asks for A and then for B before
        // A arrives, Bind names B's entity, and A is destroyed on arrival, whichever of the two
        // comes first.
        _awaited.AddOrGet(character).Bind = binding;
        World.CreateEntity(new SpawnBlueprintRequest
        {
            BlueprintRef = skin.blueprintRef,
            UseRef = true,
            ParentTransform = _character.Get(character).meshRoot.Transform,
            UseParentTransform = true,
            BindEntity = binding,
            Bind = true,
        });
    }

    /// <summary>
    /// Dresses the character only if it still awaits this very bind entity. An overtaken skin is
    /// destroyed, or two bodies would hang under the same mesh root.
    /// </summary>
    private void Bind(Entity binding)
    {
        var skin = _spawnBind.Get(binding).SpawnedEntity;
        var bind = _bindSkin.Get(binding);
        if (!_skin.Has(skin))
            Log.Warning("no skin after binding");
        else if (!_character.Has(bind.Character))
            Log.Warning("no character after binding");
        else if (_awaited.Has(bind.Character) && _awaited.Get(bind.Character).Bind == binding)
            Dress(bind.Character, skin, bind.SkinName);
        else
            _destroy.AddOrGet(skin);
    }

    private void Dress(Entity character, Entity skin, string name)
    {
        _character.Get(character).Animator = _skin.Get(skin).animator;
        if (_ragdoll.Has(skin))
        {
            // The link is needed in both directions: RagdollPlayerCameraSystem goes from ragdoll
            // to character, RagdollTriggerSystem from character to ragdoll.
            _ragdoll.Get(skin).Character = character;
            _ragdollOwner.AddOrGet(character).Ragdoll = skin;
        }

        _awaited.Remove(character);
        _loaded.AddOrGet(character) = new LoadedSkin { Skin = skin, SkinName = name };
        _destroyOnDelete.AddOrGet(skin).Entity = character;
    }
}
