namespace Trundle.Content.Hud;

using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>Tells a player who has been knocked over for a while that a jump stands them up.</summary>
internal sealed class GetUpHint(Widget screen) : SceneBehaviour
{
    /// <summary>Long enough not to invite a jump in the middle of a cannon's shot.</summary>
    private const float PatienceSeconds = 3;

    private readonly Widget _card = BuildCard(screen);
    private Query _players = null!;
    private float _secondsDown;

    protected override void OnWake() =>
        _players = Runtime.DefaultWorld.Query().With<CharacterHasCamera>().With<RagdollOwner>().Build();

    protected override void OnLateUpdate()
    {
        var isDown = _players.TryFirst(out var player) && player.Get<RagdollOwner>().Ragdoll.Has<RagdollActive>();
        _secondsDown = isDown ? _secondsDown + Runtime.Clock.DeltaTime : 0;
        _card.Object.SetActive(_secondsDown > PatienceSeconds);
    }

    private static Widget BuildCard(Widget screen)
    {
        var card = screen.Plate("GetUpHint", Theme.Shade, 26).At(Anchor.Bottom, 0, HudSlots.BannerHeight).Sized(320, 64)
            .With(new PopIn()).Hidden();
        card.Icon("Icon", Icons.Jump, 44).At(Anchor.Left, 16);
        card.Text("Caption", "Playground/GetUp", Theme.HeadingSize).Filling(68, 6, 16, 6);
        return card;
    }
}
