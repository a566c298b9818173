namespace Zor.Templates;

/// <summary>
/// The kit's pictures: the SVG files of the common atlas, drawn once per engine session at the window's scale.
/// Where the files are found lives here alone, until the game's asset services take that over; the nine-slice
/// borders are set here too, since they belong to how the kit stretches each picture.
/// </summary>
public sealed class KitSprites : EngineSystem
{
    /// <summary>The atlas folder below the content root.</summary>
    public const string AtlasFolder = "atlas/Common";

    /// <summary>Nine-slice insets (left, bottom, right, top) in the pictures' own units; the others stretch whole.</summary>
    static readonly Dictionary<string, Thickness> borders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["panel"] = new(24),
        ["panel_inset"] = new(24),
        // The bottom inset holds the plate's lower highlight.
        ["plate_tint"] = new(24, 28, 24, 24),
        ["popup_header"] = new(24, 12, 24, 24),
        ["tab_on"] = new(26, 8, 26, 26),
        ["tab_off"] = new(26, 8, 26, 30),
        ["gauge_back"] = new(20, 18, 20, 18),
        ["gauge_fill"] = new(16, 15, 16, 15),
        ["badge"] = new(22),
        ["hpbar_back"] = new(6),
        ["hpbar_fill"] = new(4),
        ["dps_bar"] = new(8),
        ["name_plate"] = new(16),
        ["button_primary"] = ButtonBorder,
        ["button_primary_down"] = ButtonBorder,
        ["button_confirm"] = ButtonBorder,
        ["button_confirm_down"] = ButtonBorder,
        ["button_secondary"] = ButtonBorder,
        ["button_secondary_down"] = ButtonBorder,
        ["button_danger"] = ButtonBorder,
        ["button_danger_down"] = ButtonBorder,
        ["button_neutral"] = ButtonBorder,
        ["button_neutral_down"] = ButtonBorder,
    };

    /// <summary>The lip below a button's face: the bottom border holds the face's lower corners and the lip.</summary>
    static Thickness ButtonBorder => new(24, 32, 24, 32);

    SvgAtlas? atlas;

    /// <summary>The content root: packaged beside the executable, else the repository's own folder.</summary>
    public static string ContentRoot
    {
        get
        {
            if (Directory.Exists(Path.Combine(BundleLibrary.PackagedRoot, AtlasFolder)))
                return BundleLibrary.PackagedRoot;
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, AtlasFolder)))
                    return candidate;
            }
            return BundleLibrary.PackagedRoot;
        }
    }

    public SvgAtlas Atlas => atlas ??= Load();

    /// <summary>A kit sprite by file name without extension; a missing one is logged as an error and drawn blank.</summary>
    public static Sprite? Get(string name)
    {
        var sprite = Engine.System<KitSprites>().Atlas.Get(name);
        if (sprite is null)
            Log.Error($"The kit has no sprite '{name}' in {AtlasFolder}.");
        return sprite;
    }

    static SvgAtlas Load()
    {
        var folder = Path.Combine(ContentRoot, AtlasFolder);
        var sources = new List<SvgSpriteSource>();
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                sources.Add(new SvgSpriteSource(name, File.ReadAllText(file), Border: borders.GetValueOrDefault(name)));
            }
        }
        else
        {
            Log.Error($"The kit's pictures aren't at {folder}.");
        }
        return new SvgAtlas("Common", sources);
    }

    public override void Shutdown() => atlas = null;
}
