/*
 * Checks the life of a screen in UiService, from opening through binding and updates to closing.
 * The nested Note classes form a minimal screen: the interactor sets the text and counts presses,
 * the presenter joins the protocol to the view, and the blueprint registered in the constructor
 * supplies that view. OpenNote asks for the screen, and Step runs the frames in which its view
 * appears. Interactors add themselves to a list shared through the container, which is how tests
 * reach objects that the service creates.
 */
namespace Trundle.Game.Tests.Ui;

using Autofac;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class UiServiceTests : IDisposable
{
    private readonly List<string> _warnings = [];
    private readonly List<NoteInteractor> _opened = [];
    private readonly SdkSpy _sdk = new();
    private readonly NoteScreen _screen = new();
    private readonly Runtime _runtime;
    private readonly IContainer _container;
    private readonly UiService _ui;
    private readonly SceneObject _root;

    public UiServiceTests()
    {
        // Collects every logged message, whatever its level, so a test that compares the whole
        // list also proves that nothing else was logged.
        _runtime = new Runtime(new RuntimeOptions { LogListener = entry => _warnings.Add(entry.Message) });
        // Builds a root without a NoteView, for the case where loading succeeds but there is no
        // view to bind.
        _runtime.Assets.AddBlueprint("Empty", _ => { });
        _runtime.Assets.AddBlueprint("Note",
            root => root.Add(new NoteView(root.Add(new Label()), root.Add(new Button()))));
        _root = new SceneObject("Root");
        _root.Add(new UiRootProvider { Value = { transform = _root.Transform } });

        var builder = new ContainerBuilder();
        builder.RegisterInstance(_screen);
        builder.RegisterInstance(_opened);
        _container = builder.Build();
        _ui = new UiService(_container, _sdk.Object);
        _ui.Start(_runtime.DefaultWorld);
        Step();
    }

    public void Dispose()
    {
        _container.Dispose();
        _runtime.Dispose();
    }

    [Fact]
    public void AScreenIsReportedAtOnceAndOpenWhenItsViewIsBound()
    {
        OpenNote();
        Assert.Equal("Game:UI:Note", Assert.Single(_sdk.Reports).Name);
        Assert.False(_ui.HasOpened<NoteScreen>());

        Step();
        Assert.True(_ui.HasOpened<NoteScreen>());
        Assert.Equal("Hello", _root.FindInChildren<Label>()!.Text);
    }

    [Fact]
    public void ClosingOneOfTwoReleasesItsViewScopeAndSubscriptionsAndLeavesTheOther()
    {
        OpenNote();
        OpenNote();
        Step();
        // Held from before the close, so that its button can still be pressed once the screen is
        // gone.
        var view = _root.FindInChildren<NoteView>()!;
        view.Button.OnClicked(default);

        // The screen closes itself from inside its own update, while the service is going through
        // its open screens. The second Update must then reach the other note alone, and closing
        // the first again must change nothing.
        _opened[0].OnUpdate = () => _ui.Close(_opened[0]);
        _ui.Update();
        _ui.Update();
        _ui.Close(_opened[0]);
        view.Button.OnClicked(default);
        Step();

        Assert.True(view.IsDestroyed);
        // The first note ticked once and kept its one press from before the close; the second
        // ticked twice and was not pressed.
        Assert.Equal(
            [(1, 1, true), (2, 0, false)], _opened.Select(note => (note.Ticks, note.Presses, note.IsDisposed)));
        Assert.True(_ui.HasOpened<NoteScreen>());
        _ui.Close(_opened[1]);
        Assert.False(_ui.HasOpened<NoteScreen>());
    }

    [Fact]
    public void AScreenThatCannotOpenLeavesNoRecord()
    {
        // No IMenuScreen is registered in the container, so opening fails before anything is
        // reported.
        _ui.Open<IMenuScreen>();
        Assert.Empty(_sdk.Reports);

        _screen.Address = "Empty";
        OpenNote();
        Step();
        // Comes after the empty blueprint's case, which needs the root in order to get as far as
        // looking for its view.
        _root.DestroyNow();
        OpenNote();

        Assert.Equal(["View is null", "No Ui Root"], _warnings);
        Assert.False(_ui.HasOpened<NoteScreen>());
    }

    private void OpenNote()
    {
        // The test runner swaps the thread's context between the constructor and the test.
        _runtime.MakeCurrent();
        _ui.Open<NoteScreen>();
    }

    /// <summary>
    /// Two frames, enough for a screen opened beforehand to have its view loaded and bound.
    /// </summary>
    private void Step()
    {
        _runtime.Tick(0.02f);
        _runtime.Tick(0.02f);
    }

    private sealed class NoteScreen : ScreenBase<NoteView, NoteInteractor, NotePresenter, NoteProtocol>
    {
        public string Address { get; set; } = "Note";
        public override string Name => "Note";
        public override AssetRef Blueprint => Address;
    }

    private sealed class NoteView(Label label, Button button) : SceneBehaviour
    {
        public Label Label => label;
        public Button Button => button;
    }

    private sealed class NoteProtocol
    {
        public Property<string> Text { get; } = new();
        public Signal<bool> Pressed { get; } = new();
    }

    private sealed class NoteInteractor(Lifetime lifetime, List<NoteInteractor> opened)
        : Interactor<NoteProtocol>(lifetime), IUpdatable, IDisposable
    {
        public int Ticks { get; private set; }
        public int Presses { get; private set; }
        public bool IsDisposed { get; private set; }
        public Action? OnUpdate { get; set; }

        public override void Init2()
        {
            opened.Add(this);
            Protocol.Text.Value = "Hello";
            // Subscribed for ever on purpose: after a close, the count can stay still only if the
            // service has ended the lifetime given to the presenter, which holds the button's
            // subscription.
            Protocol.Pressed.Advise(Lifetime.Eternal, _ => Presses++);
        }

        public void Update()
        {
            Ticks++;
            OnUpdate?.Invoke();
        }

        public void Dispose() => IsDisposed = true;
    }

    private sealed class NotePresenter(Lifetime lifetime) : Presenter<NoteView, NoteProtocol>(lifetime)
    {
        public override void Bind(NoteView view, NoteProtocol protocol)
        {
            protocol.Text.Advise(Lifetime, text => view.Label.Text = text);
            view.Button.Advise(Lifetime, () => protocol.Pressed.Fire(true));
        }
    }
}
