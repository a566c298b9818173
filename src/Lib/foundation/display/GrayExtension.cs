/// <summary>Turns UI images grey, as for something unavailable, and back to plain white.</summary>
public static class GrayExtension
{
    /// <summary>The tint of a grey image, 140 of 255 on each colour channel.</summary>
    public static readonly Color GrayColor = new(140 / 255f, 140 / 255f, 140 / 255f, 1);

    /// <summary>The image and every active image below it. A tint the images had before is not restored.</summary>
    public static void SetGray(this Image image, bool isGray)
    {
        ArgumentNullException.ThrowIfNull(image);
        foreach (var each in image.Node.GetComponentsInChildren<Image>())
            SetGrayImage(each, isGray);
    }

    public static void SetGrayImage(this Image image, bool isGray)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Greyscale = isGray;
        image.Color = isGray ? GrayColor : Color.White;
    }
}
