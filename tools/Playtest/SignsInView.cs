namespace Trundle.Playtest;

using Features.Framework.Physics;
using Trundle.Engine.Physics;

/// <summary>Signs whose faces the camera sees: in view, near enough to read, not edge-on, and unhidden.</summary>
public static class SignsInView
{
    /// <summary>A board seen more edge-on than this reads as a plank.</summary>
    private const float MostSlantDegrees = 60;

    /// <summary>Of the screen's half-size from its middle: a board outside is at the edge of the view.</summary>
    private const float InViewShare = 0.85f;

    /// <summary>Short of the face, whose own board would stop the ray.</summary>
    private const float FaceDepth = 0.5f;

    private static readonly LayerMask Solids =
        LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Rails, GameLayers.Obstacle);

    extension(GameDriver game)
    {
        /// <summary>The signs of a name whose faces the camera sees within a reach.</summary>
        public IEnumerable<SignInView> ReadableSigns(string signName, float reachMetres)
        {
            var camera = game.Camera;
            var lens = camera.Transform;
            var halfHeightTangent = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
            var halfWidthTangent = halfHeightTangent * game.Launch.Size.X / game.Launch.Size.Y;
            var faces = game.Runtime.Scenes.AllObjects.Where(each => each.Name == signName)
                .SelectMany(sign => Faces(sign.Transform).Select(face => (Sign: sign.Transform, Face: face)));
            foreach (var (sign, face) in faces)
            {
                var centre = face.Position;
                var seen = lens.InverseTransformPoint(centre);
                var (x, y) = (seen.X / (seen.Z * halfWidthTangent), seen.Y / (seen.Z * halfHeightTangent));
                var toLens = lens.Position - centre;
                var distance = toLens.Length();
                var slant = float.RadiansToDegrees(MathF.Acos(Vector3.Dot(toLens / distance, -face.Forward)));
                if (seen.Z <= 0 || MathF.Abs(x) > InViewShare || MathF.Abs(y) > InViewShare || distance > reachMetres
                    || slant > MostSlantDegrees)
                    continue;
                var isHidden = game.Runtime.Physics.Raycast(
                    lens.Position, -toLens / distance, distance - FaceDepth, out _, Solids);
                if (isHidden)
                    continue;

                yield return new SignInView(sign, distance, slant);
            }
        }
    }

    private static IEnumerable<Transform> Faces(Transform of) => of.Children.SelectMany(
        child => child.Object.Name == "Face" ? [child] : Faces(child));
}

public readonly record struct SignInView(Transform Sign, float Distance, float Slant)
{
    public override string ToString() =>
        FormattableString.Invariant($"the sign at {Sign.Position:0.#}, {Distance:0.#} m off, {Slant:0} degrees aslant");
}
