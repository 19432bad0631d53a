/*
 * Holds cheats for the debug console. Some act at once on a config, the language or a state taken
 * from CoreState, and do nothing if that state is missing. NextCheckPoint only creates a request
 * entity, which DevCheatsSystem picks up in its tick.
 */
namespace Features._TheGame.Cheats;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features.Framework.States;
using Features.Gameplay.Inventory;
using Features.Gameplay.Ui;
using Features.Gameplay.Wallet;
using Trundle.Engine.Localisation;

public sealed partial class DevCheatsSystem
{
    /// <summary>Each public member is an option of the debug console.</summary>
    public sealed class Cheats(World world, CoreState coreState, CartsConfig cartsConfig, BotsConfig botsConfig)
    {
        /// <summary>Kept, because a hidden root leaves the world and could not be found again.</summary>
        private SceneObject? _uiRootGo;

        public int BotsCount
        {
            get => botsConfig.botsCount;
            // A negative entry is stored as 0, so -3 gives 0.
            set => botsConfig.botsCount = Math.Max(0, value);
        }

        public void ToggleUI()
        {
            // Searches on each call until a root is found; while there is none, the toggle does
            // nothing.
            if (_uiRootGo is null && world.Query().With<UiRoot>().Build().TryFirst(out var root))
                _uiRootGo = root.Get<UiRoot>().transform.Object;

            _uiRootGo?.SetActive(!_uiRootGo.IsActive);
        }

        public void NextCheckPoint() => world.CreateEntity<NextCheckPointCheat>();

        public void OwnAllCarts()
        {
            if (!coreState.TryGetState<InventoryState>(out var inventory))
                return;

            // Carts that are coming soon are left out, and no CartOwnedEvent is created for the
            // others, unlike a cart won in play.
            foreach (var cart in cartsConfig.AvailableCarts)
                inventory.Grant(cart.id);
        }

        public void Ru() => Runtime.Current.Localisation.Language.Value = Translations.Russian;

        public void En() => Runtime.Current.Localisation.Language.Value = Translations.English;

        public void GetTicket()
        {
            if (!coreState.TryGetState<WalletState>(out var wallet))
                return;

            wallet.Tickets.Value++;
            wallet.MarkDirty();
        }
    }
}
