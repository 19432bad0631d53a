/*
 * Checks that a prompt rises when, seen from the camera, it would cover the player's head, and
 * comes back down when it would not. The constructor builds the camera, the trigger and its
 * prompt. A test places eyes and lens, runs a frame so that the clearance system can move the
 * prompt, and compares lines of sight through ElevationOf.
 */
namespace Trundle.Game.Tests.Carts;

using Features._TheGame.DistanceKeyTrigger;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Trundle.Engine.Cameras;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>A prompt over a trigger never covers the head of the player who stands at it.</summary>
public sealed class PromptClearanceTests : CartSystemsFixture
{
    private const float Height = 2.4f;
    private const float HalfHeight = 0.38f;

    private readonly SceneObject _eyes;
    private readonly SceneObject _lens;
    private readonly DistanceKeyTriggerView _prompt;

    public PromptClearanceTests()
    {
        Run(new PromptClearanceSystem());
        (_eyes, _lens) = (new SceneObject("Eyes"), new SceneObject("Camera"));
        var camera = _lens.Add(new FollowCamera { Lens = _lens.Add<SceneCamera>(), FollowTarget = _eyes.Transform });
        _lens.Add<SceneObjectLink>().Entity.Add(new CharacterFollowCamera { camera = camera });

        var trigger = Networked(new DistanceKeyTrigger { radius = 4 });
        var prompt = trigger.Get<SceneObjectComp>().SceneObject.AddChild("Prompt", Vector3.UnitY * Height);
        prompt.Add(new WorldCanvas { Size = new Vector2(290, 2 * HalfHeight * WorldCanvas.UnitsPerMetre) });
        var face = prompt.AddChild("Button");
        face.Add<Widget>();
        _prompt = prompt.Add(new DistanceKeyTriggerView
        {
            button = face.Add<Button>(),
            key = new SceneObject("Key"),
            tap = new SceneObject("Tap"),
            height = Height,
        });
        // The component is a struct, so the changed copy is written back through the reference
        // that Get returns. The view comes this late because the prompt hangs on the trigger's own
        // object.
        trigger.Get<DistanceKeyTrigger>() = trigger.Get<DistanceKeyTrigger>() with { View = _prompt };
    }

    public static TheoryData<float, float, float, float> Views => new()
    {
        // The player's eyes along z and aside along x, and the camera's height and place along z.
        { 1.9f, 0, 3, -4 },
        { 1.9f, 0, 6.5f, -2 },
        { -1.9f, 0, 1.2f, -6 },
        { 0, 0, 3, -5 },
        { 1.9f, 3, 3, -4 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void APromptShowsAboveTheHeadOrStaysAsItWas(float eyesZ, float eyesX, float cameraY, float cameraZ)
    {
        _eyes.Transform.Position = new Vector3(eyesX, 1.6f, eyesZ);
        Tick();
        _lens.Transform.Position = new Vector3(eyesX, cameraY, cameraZ);
        Tick();

        var lowerEdge = _prompt.Transform.Position with { Y = _prompt.Transform.Position.Y - HalfHeight };
        var hatTop = _eyes.Transform.Position + Vector3.UnitY * 0.45f;
        Assert.InRange(_prompt.Transform.Position.Y, Height, Height + 3);
        Assert.Equal(0, _prompt.Transform.Position.X);
        Assert.Equal(0, _prompt.Transform.Position.Z);
        // In the first case the lens is 3 high and 4 back. The hat top at 2.05 has a slope of
        // -0.95 / 5.9, about -0.16, and the resting edge at 2.02 has -0.98 / 4, about -0.25, so
        // the prompt has to rise.
        if (_prompt.Transform.Position.Y > Height)
            Assert.True(ElevationOf(lowerEdge) > ElevationOf(hatTop), "the prompt rises over the head, not higher");
        else
            Assert.True(MathF.Abs(eyesX) > 1 || ElevationOf(lowerEdge) > ElevationOf(hatTop), "the head shows");
    }

    [Fact]
    public void APromptComesBackDownWhenThePlayerStepsAside()
    {
        _eyes.Transform.Position = new Vector3(0, 1.6f, 1.9f);
        _lens.Transform.Position = new Vector3(0, 4, -3);
        Tick();
        Assert.True(_prompt.Transform.Position.Y > Height + 0.2f);

        // The player stays in line with the camera but is now on its side of the prompt. The hat's
        // slope falls to about -1.77, below the edge's -0.66, so the prompt can rest.
        _eyes.Transform.Position = new Vector3(0, 1.6f, -1.9f);
        Tick();
        Assert.Equal(Height, _prompt.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Gives rise over level distance, not an angle, which is enough to compare two points. A point
    /// straight above or below the lens has no level distance to divide by.
    /// </summary>
    private float ElevationOf(Vector3 point)
    {
        var way = point - _lens.Transform.Position;
        return way.Y / way.Horizontal().Length();
    }
}
