/*
 * Builds the start, save-point and finish gates of a timed run. Each public method pairs a
 * TimerTrigger with a colour and a function that writes the sign, and passes them to AddGate,
 * which places the object and adds the trigger box, the arch, the cover and a sign on both faces
 * of the board. The timer id ties a run together: the three gates carry it, and the start gate
 * also finds its quest by it. The size constants are shared by the trigger, the mesh, the cover
 * and the signs, so changing one moves them all together.
 */
namespace Trundle.Content.Quests;

using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Content.Tracks;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>
/// The gates of a timed run, for level track. They notice the player's cart only, and each object is named after
/// its timer and its mode: "valley_run Start".
/// </summary>
public static class QuestKit
{
    private const float HalfWidth = 3.4f;
    private const float Height = 6.4f;
    private const float BoardHeight = 2.1f;
    private const float BoardDepth = 0.5f;
    /// <summary>
    /// Measured along the track. It is deeper than the 0.7 posts, so the trigger reaches out on
    /// both sides of the arch.
    /// </summary>
    private const float TriggerDepth = 2;

    /// <summary>
    /// The board stands on top of the opening: its centre is at 6.4 + 1.05 = 7.45, so it spans the
    /// heights 6.4 to 8.5.
    /// </summary>
    private static readonly Vector3 BoardCentre = new(0, Height + BoardHeight / 2, 0);
    /// <summary>
    /// The extra 0.7 is one footing's width, which brings the board's ends flush with the outer
    /// faces of the footings, at 3.75 from the middle.
    /// </summary>
    private static readonly Vector3 BoardSize = new(HalfWidth * 2 + 0.7f, BoardHeight, BoardDepth);

    /// <summary>
    /// The sign is written while the map is being built, so a timer id that no time quest uses
    /// stops the build here with a ContentException. The other two gates make no such check.
    /// </summary>
    public static SceneObject AddQuestStart(this MapBuilder map, string timerId, TrackPose pose) => map.AddGate(
        new TimerTrigger { Id = timerId, Mode = TimerTriggerMode.Start },
        pose,
        Paints.Green,
        face => WriteChallenge(face, timerId));

    public static SceneObject AddQuestSavePoint(this MapBuilder map, string timerId, TrackPose pose) => map.AddGate(
        new TimerTrigger { Id = timerId, Mode = TimerTriggerMode.SavePoint },
        pose,
        Paints.Blue,
        face => WriteTitle(face, "Quest/SavePoint", Icons.Clock));

    /// <param name="minSeconds">A faster run is taken for a cheat and stays off the leaderboard.</param>
    public static SceneObject AddQuestFinish(this MapBuilder map, string timerId, TrackPose pose, int minSeconds) =>
        map.AddGate(
            new TimerTrigger { Id = timerId, Mode = TimerTriggerMode.Finish, MinTimeSeconds = minSeconds },
            pose,
            Paints.Red,
            face => WriteTitle(face, "Quest/Finish", Icons.Trophy));

    /// <summary>
    /// Takes only the position and the heading from the pose. The position is the level of the
    /// road: the opening rises from it and the footings go down from it.
    /// </summary>
    private static SceneObject AddGate(
        this MapBuilder map, TimerTrigger trigger, TrackPose pose, Color color, Action<Widget> write)
    {
        var (position, yaw) = (pose.Position, pose.Heading);
        var gate = map.Place($"{trigger.Id} {trigger.Mode}", position, yaw);
        gate.Add(new TimerTriggerProvider { Value = trigger });
        var opening = new Vector3(HalfWidth * 2, Height, TriggerDepth);
        // Lifted by half its height, so that the box starts at the road and ends under the board.
        gate.AddTriggerBox(opening, GameLayers.Carts, centre: Vector3.UnitY * (Height / 2));

        // Where no ground is found, the footings go down to the water instead. The extra metre
        // below sinks them in: a road 5 above the ground gets footings 6 long.
        var ground = map.GroundHeight(position.X, position.Z, position.Y) ?? MapBuilder.WaterLevel;
        map.AddScenery(Arch(color, footing: position.Y - ground + 1), position, yaw);
        // The cover is given in world space, so the board's local centre and rotation go through
        // the gate's transform. The arch gets the same position and yaw as the gate, which keeps
        // the two aligned.
        map.AddCover(gate.Transform.TransformPoint(BoardCentre), BoardSize, gate.Transform.Rotation);
        foreach (var side in (float[])[0, 180])
        {
            // Just 0.05 in front of the board's face, so that sign and board do not share a plane.
            // The child's turn of 180 degrees carries the same offset to the other face.
            var centre = new Vector3(0, Height + BoardHeight / 2, -BoardDepth / 2 - 0.05f);
            var size = new Vector2(HalfWidth * 2, BoardHeight) * WorldCanvas.UnitsPerMetre;
            write(gate.AddChild("Face", localRotation: Rotations.Yaw(side)).WorldSign("Sign", centre, size));
        }

        return gate;
    }

    /// <summary>
    /// The text begins at 180, just past the icon, which ends at 20 + 150 = 170.
    /// </summary>
    private static void WriteTitle(Widget face, string term, Texture icon)
    {
        face.Icon("Icon", icon, 150).At(Anchor.Left, 20);
        face.Text("Title", term, 120).Filling(180, 20, 30, 20);
    }

    /// <summary>
    /// Takes the first time quest with this timer id. It runs once for each face of the gate, and
    /// also throws through QuestPrize when the reward has no picture to show.
    /// </summary>
    private static void WriteChallenge(Widget face, string timerId)
    {
        var quest = Configs.Get<QuestsConfig>().quests.OfType<TimeQuestConfig>()
            .FirstOrDefault(quest => quest.data.TimerId == timerId)
            ?? throw new ContentException($"No quest watches the timer '{timerId}'.");
        // Shown as minutes and two-digit seconds: 95 becomes 1:35 and 65 becomes 1:05.
        var limit = TimeSpan.FromSeconds(quest.data.TimeSec);

        face.Icon("Icon", Icons.Clock, 150).At(Anchor.Left, 16);
        face.Text("Title", "Quest/Start", 64).CentredAt(Anchor.Top, 0, -54).Sized(340, 0);
        face.Text("Limit", $"{limit.Minutes}:{limit.Seconds:D2}", 104).CentredAt(Anchor.Bottom, 0, 72)
            .Colored(Theme.Yellow);
        face.Card("Prize", Theme.Paper).At(Anchor.Right, -6).Sized(160)
            .Photo("Picture", QuestPrize.Of(quest)).Filling(8);
    }

    /// <summary>
    /// Works in the gate's own space, with the road at height 0. Colour and footing differ from
    /// gate to gate, so each gate gets a mesh of its own.
    /// </summary>
    private static Mesh Arch(Color color, float footing) => new MeshBuilder()
        .Mirrored(side =>
        {
            side.Box(new(HalfWidth, -footing / 2, 0), new(0.7f, footing, 0.7f), Paints.Stone)
                .BevelBox(new(HalfWidth, 0.2f, 0), new(1.1f, 0.8f, 1.1f), 0.12f, Paints.Iron);
            for (var level = 0; level < 8; level++)
            {
                // Eight bands of 0.8 fill the post from 0 to 6.4. Even levels are white, so the
                // lowest band is white and the top one, level 7, has the gate's colour.
                var centre = new Vector3(HalfWidth, (level + 0.5f) * Height / 8, 0);
                side.Box(centre, new(0.55f, Height / 8, 0.55f), level % 2 == 0 ? Paints.White : color);
            }
        })
        .BevelBox(BoardCentre, BoardSize, 0.1f, color)
        .BevelBox(new(0, Height, 0), new(HalfWidth * 2 + 1, 0.2f, 0.7f), 0.06f, Paints.White)
        .BevelBox(new(0, Height + BoardHeight, 0), new(HalfWidth * 2 + 1, 0.2f, 0.7f), 0.06f, Paints.White)
        .Build("QuestGate");
}
