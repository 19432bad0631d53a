namespace Trundle.Content.Carts;

using Features._TheGame.DistanceKeyTrigger;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>
/// The round pad on the ground that shows a station's reach, lit while the player is offered a cart, and the hint
/// over it that tells one who stands near to step onto it.
/// </summary>
internal static class StationPad
{
    /// <summary>
    /// From the reach to the pad's edge, in metres. A shoe reaches about 0.2 m from a character's middle, so one who
    /// only touches the pad is in reach, and one just out of reach shows ground between their shoes and the pad.
    /// </summary>
    public const float InsetMetres = 0.5f;

    private const float RimMetres = 0.12f;
    private const float HintHeightMetres = 1.1f;
    private const int Sides = 40;

    /// <summary>
    /// Over the platforms, whose top is 5 cm under rail level, and over the ties between them, so that the rails
    /// run across it as over painted ground.
    /// </summary>
    private const float HeightMetres = -0.035f;

    private const float GlowPeriodSeconds = 0.9f;
    private const float GlowDepth = 0.2f;

    private const float HintTextSize = 22;

    /// <summary>Smaller than a prompt: it stands near the player, and so near the camera.</summary>
    private static readonly Vector2 HintSize = new(220, 46);

    public static void AddPad(this SceneObject point, float reach)
    {
        var radius = reach - InsetMetres;
        var unlit = AddDisc(point, "Unlit", radius, Theme.Blue, Theme.Blue.Darker(0.35f));
        var lit = AddDisc(point, "Lit", radius, Theme.Green.Lighter(0.2f), Color.White);
        lit.Add(new PadGlow { PeriodSeconds = GlowPeriodSeconds, Depth = GlowDepth });
        lit.SetActive(false);
        point.Add(new ReachMarkingProvider
        {
            Value = { Lit = lit, Unlit = unlit, Hint = AddHint(point), Radius = radius, HintHeight = HintHeightMetres },
        });
    }

    private static SceneObject AddDisc(SceneObject point, string name, float radius, Color fill, Color rim)
    {
        var disc = new MeshBuilder().Lathe(
            new Vector3(0, HeightMetres, 0),
            [new(radius, 0), new(radius - RimMetres, 0), new(0, 0)],
            (band, _) => band == 0 ? rim : fill,
            Sides);
        // Lit, so that the player's shadow falls on it and the feet are seen to stand on it or beside it.
        var renderer = new MeshRenderer { Mesh = disc.Build("Pad"), Material = Material.Lit, CastsShadows = false };
        return point.AddChild("Pad " + name).Add(renderer).Object;
    }

    private static SceneObject AddHint(SceneObject point)
    {
        var hint = point.Billboard("StepHint", Vector3.UnitY * HintHeightMetres, HintSize).Hidden();
        var plate = hint.Group("Pop").With(new PopIn()).Plate("Plate", Theme.Shade, radius: 12);
        plate.Icon("Arrow", Icons.ArrowDown, 32).At(Anchor.Left, 9)
            .With(new Sway { Bob = new Vector2(0, 4), PeriodSeconds = GlowPeriodSeconds });
        plate.Text("Text", "Prompt/StepIn", HintTextSize).Filling(46, 3, 9, 3);
        return hint.Object;
    }
}
