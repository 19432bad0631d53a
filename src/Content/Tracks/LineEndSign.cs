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

    /// <summary>
    /// Left of the buffer's bed, so that one who walks to the post passes the buffer by, and clear of the prompt that
    /// a halted cart's rider has on the right of the screen.
    /// </summary>
    private const float Aside = 3;

    /// <summary>Level with the buffer's board, a few metres ahead of a halted rider.</summary>
    private const float Ahead = 0.5f;

    private const float PostHeight = 2.4f;
    private const float PostThickness = 0.2f;
    private const float BoardOverPost = 0.45f;

    internal static void Add(TrackSite site, TrackPose end)
    {
        var rails = end.Upright.Offset(forward: Ahead);
        site.AddPost(rails, -Aside, PostHeight, PostThickness);
        var post = rails.Offset(-Aside);
        site.Root.AddChild(Name, post.Position, post.Rotation)
            .AddSignboard(Term, Icons.Jump, Vector3.UnitY * (PostHeight + BoardOverPost), Theme.Green);
    }
}
