/*
 * Provides the glitter that ItemKit hangs on unique items, and the builders of two short-lived
 * effects that ItemsContent registers as blueprints: a burst of stars and a rising number. Glitter
 * returns an emitter for the caller to add, while the two builders furnish a root that they are
 * given.
 */
namespace Trundle.Content.Items;

using Features.Framework.Core;
using Features.Vfx;
using Trundle.Content.Ui;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>What glitters round an item, and what is left for a moment where one was collected.</summary>
internal static class ItemEffects
{
    private const float NumberSeconds = 0.8f;
    private const float NumberAside = 170;

    private static readonly Color[] SparkColors = [Color.White, Theme.Yellow, Theme.Pink, Theme.Pink];

    public static ParticleEmitter Glitter() => new()
    {
        Shape = ItemModels.Star,
        Material = Material.Unlit,
        Rate = 6,
        Area = new Vector3(1.6f, 0.8f, 1.6f),
        SpreadDegrees = 15,
        Speed = (0.5f, 1),
        Seconds = (0.9f, 1.4f),
        ViewDistance = 60,
    };

    public static void BuildBurst(SceneObject root)
    {
        root.Add<SceneObjectLink>();
        // Sends its 18 stars at once and then ends its own object, so it needs no LifetimeLink as
        // the number does.
        root.Add(new ParticleEmitter
        {
            Shape = ItemModels.Star,
            Material = Material.Unlit,
            Colors = SparkColors,
            Burst = 18,
            DestroyWhenDone = true,
            Seconds = (0.45f, 0.7f),
            Speed = (6, 10),
            Size = (0.2f, 0.38f),
            Gravity = 5,
            Drag = 5,
        });
    }

    public static void BuildNumber(SceneObject root)
    {
        root.Add<SceneObjectLink>();
        // The same seconds go to NumberFlourish, which shrinks the label over the last 0.12 of
        // them. With different values the number would vanish at full size or linger unseen.
        root.Add(new LifetimeLink { Value = { lifetime = NumberSeconds } });
        root.Add(new RigidBody { Mass = 1 });

        var sign = root.Billboard("Sign", Vector3.Zero, new Vector2(240, 100));

        // To the left, or a row of stars would stack its numbers on the track ahead and its signs.
        var label = sign.Text("Number", "", 64).At(Anchor.Centre, -NumberAside).Colored(Theme.Pink.Lighter(0.35f));
        var view = root.Add(new NumberView { text = label, format = "+{0}" });
        root.Add(new NumberViewProvider { Value = { view = view } });
        // The flourish moves the sign but scales and tilts the label, so it takes both transforms.
        root.Add(new NumberFlourish(sign.Transform, label.Transform, NumberSeconds));
    }
}
