namespace Trundle.Content;

/// <summary>One area's blueprints, scenes, pictures and sounds. Every pack in this assembly is registered.</summary>
public interface IContentPack
{
    void Register(AssetStore assets);
}
