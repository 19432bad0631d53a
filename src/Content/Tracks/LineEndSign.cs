namespace Trundle.Content.Tracks;

using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>
/// A board beside the buffer where a line ends, facing the rider of a halted cart: the ride is over, and the way on
/// leaves past the buffer on the board's side.
/// </summary>
public static class LineEndSign
{
    /// <summary>The name of the board's object, whose forward is the line's at its end.</summary>
    public const string Name = "Line end sign";

    public const string Term = "Track/LineEnd";

    /// <summary>Beside the buffer's bed, so that one who walks to the post passes the buffer by.</summary>
    private const float Aside = 3;

    /// <summary>Level with the buffer's board, a few metres ahead of a halted rider.</summary>
    private const float Ahead = 0.5f;

    private const float PostHeight = 2.4f;
    private const float PostThickness = 0.2f;
    private const float BoardOverPost = 0.45f;

    /// <summary>
    /// On the left, where the prompt over a halted cart leaves the screen free, unless a rider on another track would
    /// pass the post there.
    /// </summary>
    private static readonly float[] Sides = [-1, 1];

    internal static void Add(TrackSite site, TrackPose end)
    {
        var rails = end.Upright.Offset(forward: Ahead);
        var right = Sides.FirstOrDefault(side => HasRoom(site, rails, side * Aside), Sides[0]) * Aside;
        site.AddPost(rails, right, PostHeight, PostThickness);
        var post = rails.Offset(right);
        site.Root.AddChild(Name, post.Position, post.Rotation)
            .AddSignboard(Term, Icons.Jump, Vector3.UnitY * (PostHeight + BoardOverPost), Theme.Green);
    }

    private static bool HasRoom(TrackSite site, TrackPose rails, float right) =>
        site.Space.IsClear(rails.Offset(right, PostHeight).Position, rails.Position.Y, PostThickness);
}
