namespace Zor.Templates.Lobby;

/// <summary>Pictures of the lobby's own atlas, "Main", through the game's asset services.</summary>
public static class MainSprites
{
    /// <summary>A missing picture is logged as an error and drawn blank.</summary>
    public static Sprite? Get(string name)
    {
        var sprite = ZorResourceManager.LoadMainSprite(name);
        if (sprite is null)
            Log.Error($"The atlas Main has no sprite '{name}'.");
        return sprite;
    }

    /// <summary>A picture of the atlas at a fixed size, keeping its proportions.</summary>
    public static Image Icon(Box box, string name, float size)
    {
        var image = box.Icon("white", size);
        image.Node.Name = name;
        image.Sprite = Get(name);
        return image;
    }
}
