namespace Features.Gameplay.Ui;

using Autofac;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Viper;

/// <summary>Opens, ticks and closes screens. They are independent: any number, of any type, can be open.</summary>
public sealed class UiService(ILifetimeScope resolver, ISdk sdk)
{
    private const string OpenEventPrefix = "Game:UI:";

    private readonly List<OpenScreen> _open = [];
    private readonly List<OpenScreen> _ticking = [];
    private Query? _roots;

    public void Start(World world) => _roots = world.Query().With<UiRoot>().Build();

    /// <summary>Returns at once; the screen appears when its view has loaded.</summary>
    public void Open<TScreen>()
        where TScreen : class, IScreen => OpenAsync<TScreen>().Forget();

    /// <summary>Ends the screen's lifetime, which releases its view, its scope and its subscriptions.</summary>
    public void Close(IInteractor interactor)
    {
        if (_open.Find(screen => screen.Interactor == interactor) is { } screen && _open.Remove(screen))
            screen.Source.Dispose();
    }

    public bool HasOpened<TScreen>()
        where TScreen : IScreen => _open.Exists(static screen => screen.Type == typeof(TScreen));

    public bool HasOpenedMenu() => _open.Exists(static screen => screen.Type.IsAssignableTo(typeof(IMenuScreen)));

    public void Update()
    {
        // A tick may close screens, its own included.
        _ticking.Clear();
        _ticking.AddRange(_open);
        foreach (var screen in _ticking)
        {
            if (screen.Source.Lifetime.IsAlive)
                (screen.Interactor as IUpdatable)?.Update();
        }
    }

    /// <summary>Puts a view under the UI root, with no screen around it.</summary>
    public async Task<TView?> CreateViewAsync<TView>(AssetRef blueprint) where TView : SceneBehaviour =>
        (TView?)await CreateViewAsync(blueprint, typeof(TView));

    private async Task OpenAsync<TScreen>()
        where TScreen : class, IScreen
    {
        if (!resolver.TryResolve<TScreen>(out var screen))
            return;

        sdk.Analytics.Design(OpenEventPrefix + screen.Name);
        if (await CreateViewAsync(screen.Blueprint, screen.ViewType) is not { } view)
            return;

        var source = new LifetimeSource();
        var scope = CreateScope(screen, view, source.Lifetime);
        var interactor = screen.Init(scope, view);
        source.Lifetime.Own(scope);
        _open.Add(new OpenScreen(typeof(TScreen), interactor, source));
    }

    private async Task<SceneBehaviour?> CreateViewAsync(AssetRef blueprint, Type viewType)
    {
        // A slow first frame lets an early timer run out before the world has set its systems up.
        if (_roots is null)
            await Flow.Until(() => _roots is not null);

        if (!_roots!.TryFirst(out var root))
        {
            Log.Warning("No Ui Root");
            return null;
        }

        var instance = await Runtime.Current.Assets.InstantiateAsync(blueprint, root.Get<UiRoot>().transform);
        var view = instance.Behaviours.FirstOrDefault(viewType.IsInstanceOfType);
        if (view is null)
            Log.Warning("View is null");
        return view;
    }

    private ILifetimeScope CreateScope(IScreen screen, SceneBehaviour view, Lifetime lifetime)
    {
        var scope = resolver.BeginLifetimeScope(builder =>
        {
            screen.CreateScope(builder, view, lifetime);
            builder.Register(_ => new DisposableAction(view.Object.Destroy)).InstancePerLifetimeScope();
        });

        // A scope disposes only what it has made.
        scope.Resolve<DisposableAction>();
        return scope;
    }

    private sealed record OpenScreen(Type Type, IInteractor Interactor, LifetimeSource Source);
}
