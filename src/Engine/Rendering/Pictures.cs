namespace Trundle.Engine.Rendering;

/// <summary>Textures that show a model or a scene. Each is blank until a window first needs it.</summary>
public static class Pictures
{
    private const float ModelFieldOfView = 24;
    private const float ModelMargin = 1.06f;
    private const float SceneFieldOfView = 50;

    /// <summary>Lights a model's front (+z) from the upper left of the picture.</summary>
    private static readonly Atmosphere Studio = new()
    {
        ToSun = new Vector3(0.35f, 0.7f, 0.65f),
        SkyLight = new Color(0.72f, 0.74f, 0.8f),
        SunLight = new Color(0.36f, 0.33f, 0.26f),
    };

    public static Texture Of(Mesh mesh, int side = 256, float yaw = 215, float pitch = 18) =>
        Of(new Blueprint(mesh.Name, root => root.AddModel(mesh.Name, mesh)), side, yaw, pitch);

    /// <summary>
    /// The blueprint's meshes, filling a clear square. The camera looks along the given angles: a yaw of 180 shows
    /// the front. No behaviour of the blueprint wakes.
    /// </summary>
    public static Texture Of(Blueprint model, int side = 256, float yaw = 215, float pitch = 18) =>
        Pending(side, side, () => Compose(holder => model.Instantiate(holder.Transform), (queue, _, renderers) =>
        {
            var bounds = renderers.Aggregate(Bounds.Empty, (all, renderer) => all.Including(renderer.WorldBounds));
            var view = Frame(renderers, bounds, Rotations.Euler(pitch, yaw, 0));
            queue.Begin(view, Studio, new SunShadow(bounds.Centre, bounds.Size.Length(), Studio.ToSun));
        }));

    /// <summary>
    /// A view of a scene under its own sky. No behaviour of it wakes. It is built on a worker thread, in an empty
    /// runtime, and the texture stays blank until that is done.
    /// </summary>
    public static Texture Of(SceneDefinition scene, int width, int height, Vector3 eye, Vector3 target)
    {
        var darkroom = Runtime.Current.Module<Darkroom>();
        Task<RenderQueue>? job = null;
        return Pending(width, height, () =>
        {
            job ??= darkroom.Enqueue(() => Compose(scene.Build, Begin));
            return !job.IsCompleted ? null : job.IsFaulted ? Failed(scene, job.Exception) : job.Result;
        });

        void Begin(RenderQueue queue, SceneObject root, List<MeshRenderer> renderers)
        {
            var atmosphere = Shown<SceneAtmosphere>(root).LastOrDefault()?.Atmosphere ?? Atmosphere.Default;
            var rotation = Rotations.LookRotation(target - eye);
            var view = new Viewpoint(eye, rotation, SceneFieldOfView, (float)width / height, 1, 1800);
            queue.Begin(view, atmosphere, new SunShadow(target, Vector3.Distance(eye, target), atmosphere.ToSun));
            queue.AddSky(0);
        }
    }

    private static RenderQueue Failed(SceneDefinition scene, Exception error)
    {
        Log.Error($"The picture of '{scene.Name}' could not be taken: {error.GetBaseException()}");
        var empty = new RenderQueue();
        empty.Begin(new Viewpoint(default, Quaternion.Identity, SceneFieldOfView, 1, 1, 2), Studio, default);
        return empty;
    }

    private static Texture Pending(int width, int height, Func<RenderQueue?> picture) =>
        new(width, height) { HasMipmaps = true, PendingPicture = picture };

    private static RenderQueue Compose(
        Action<SceneObject> build, Action<RenderQueue, SceneObject, List<MeshRenderer>> begin)
    {
        var holder = new SceneObject("Picture");
        holder.SetActive(false);
        try
        {
            build(holder);
            var renderers = Shown<MeshRenderer>(holder).Where(renderer => renderer.Mesh != null).ToList();
            var queue = new RenderQueue();
            begin(queue, holder, renderers);
            renderers.ForEach(renderer => renderer.Submit(queue));
            queue.Sort();
            return queue;
        }
        finally
        {
            holder.DestroyNow();
        }
    }

    private static IEnumerable<T> Shown<T>(SceneObject root)
        where T : SceneBehaviour =>
        root.Behaviours.OfType<T>().Where(behaviour => behaviour.Enabled).Concat(root.Transform.Children
            .Where(child => child.Object.IsActive)
            .SelectMany(child => Shown<T>(child.Object)));

    /// <summary>Centres the model's outline and steps back until every vertex is in view.</summary>
    private static Viewpoint Frame(List<MeshRenderer> renderers, Bounds bounds, Quaternion rotation)
    {
        var toView = rotation.Inverse();
        var points = renderers
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Transform.TransformPoint))
            .Select(point => toView.Rotate(point))
            .DefaultIfEmpty()
            .ToList();
        var centre = points.Aggregate(Bounds.Empty, (all, point) => all.Including(point)).Centre;
        var slope = MathF.Tan(float.DegreesToRadians(ModelFieldOfView / 2)) / ModelMargin;
        var distance = points
            .Select(point => point - centre)
            .Max(offset => MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) / slope - offset.Z);
        var eye = rotation.Rotate(centre - Vector3.UnitZ * distance);
        return new Viewpoint(eye, rotation, ModelFieldOfView, 1, distance / 50, distance + bounds.Size.Length());
    }
}
