namespace Quibbly.Desktop.Host;

/// <summary>Puts a painted picture on the graphics card; the answer becomes the sprite's handle.</summary>
public interface ITextureUploader
{
    object Upload(string name, SpriteArt art);
    void Release(object handle);
    /// <summary>A handle with no picture yet, for one painted when it is first drawn (<see cref="Reload"/> puts it in).</summary>
    object Placeholder();
    /// <summary>Puts a picture painted again into a handle that was released: the sprites that hold it show it again.</summary>
    void Reload(object handle, SpriteArt art);
}
