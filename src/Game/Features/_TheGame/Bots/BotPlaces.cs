/*
 * Reads an entity's place from the transform of its scene object, so callers query for
 * SceneObjectComp or check the entity first.
 */
namespace Features._TheGame.Bots;

using Features.Framework.Core;

internal static class BotPlaces
{
    extension(Entity entity)
    {
        public Vector3 Position => entity.Get<SceneObjectComp>().Transform.Position;

        public float SquaredDistanceTo(Vector3 position) => Vector3.DistanceSquared(entity.Position, position);
    }
}
