namespace Features._TheGame.Tutorial.Arrow;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Player;
using Features.Framework.Core;
using Trundle.Engine.Rendering;

/// <summary>
/// Draws each guide arrow for as long as its target exists. An arrow to a marked reach, such as a station's pad, ends
/// at the marking's edge, so that the two read as an arrow and the place it leads to, not as one marking.
/// </summary>
public sealed class UpdateTutorialArrowSystem(TutorialConfig config) : UpdateSystem
{
    /// <summary>Arrows are seen at a flat angle, which shortens them.</summary>
    private const float TileStretch = 1.5f;

    private Query _players = null!;
    private Query _arrows = null!;
    private Store<TutorialArrow> _arrow = null!;

    public override void OnSystemSetup()
    {
        _players = World.LocalPlayers().With<SceneObjectComp>().Build();
        _arrows = World.Query().With<TutorialArrow>().Build();
        _arrow = World.Store<TutorialArrow>().DisposeWith(arrow => arrow.Dispose());
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _arrows)
        {
            ref var arrow = ref _arrow.Get(entity);
            if (arrow.Target.IsAlive)
                Draw(ref arrow, deltaTime);
            else
                World.RemoveEntity(entity);
        }
    }

    private static Vector3 PositionOf(Entity entity) => entity.Get<SceneObjectComp>().Transform.Position;

    private void Draw(ref TutorialArrow arrow, float deltaTime)
    {
        if (!arrow.Ready)
            (arrow.Line, arrow.Ready) = (CreateLine(), true);
        if (!arrow.Player.IsAlive)
            arrow.Player = _players.FirstOrEmpty();

        var line = arrow.Line!;
        line.Enabled = arrow.Player.IsAlive;
        if (!line.Enabled)
            return;

        var from = PositionOf(arrow.Player);
        var to = PositionOf(arrow.Target) + Vector3.UnitY * config.arrowLineTargetOffset;
        var back = (from - to).Horizontal();
        var margin = arrow.Target.Has<ReachMarking>() ? arrow.Target.Get<ReachMarking>().Radius : 0;
        line.Enabled = back.Length() > margin;
        if (!line.Enabled)
            return;

        line.From = from;
        line.To = margin > 0 ? to + back * (margin / back.Length()) : to;
        arrow.Offset += config.arrowLineSpeed * deltaTime;
        line.Material.TextureOffset = new Vector2(-arrow.Offset, 0);
    }

    private WorldLine CreateLine()
    {
        var holder = new SceneObject("ArrowLine");
        holder.Transform.Rotation = Rotations.Euler(90, 0, 0);
        return holder.Add(new WorldLine
        {
            Width = config.arrowLineWidth,
            TileLength = config.arrowLineWidth * TileStretch,
            Material = config.arrowMaterial.Copy(),
        });
    }
}
