namespace Trundle.Engine.Rendering;

public static class RenderingExtensions
{
    extension(Runtime runtime)
    {
        public Graphics Graphics => runtime.Module<Graphics>();
    }

    /// <summary>Adds a child that shows a mesh, and returns the child.</summary>
    public static SceneObject AddModel(
        this SceneObject parent, string name, Mesh mesh, Vector3 position = default, Material? material = null)
    {
        var model = parent.AddChild(name, position);
        model.Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Lit });
        return model;
    }
}
