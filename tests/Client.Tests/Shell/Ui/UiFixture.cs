/*
 * Sets up and tears down the global state that interface tests share. The constructor starts an
 * engine, points the template sources, shell and sound player at test versions, and loads one
 * language; Dispose puts those globals back. FakeShell stands behind UiShell.Current, handing out
 * settable state and recording posts, applied models, quits and restarts for a test to assert on.
 * Because these are process-wide statics, two fixtures alive at once would overwrite each other.
 */
using Lib.Common.Engine;
using Lib.Common.Locale;
using Lib.Zor.Model.Common;
using Zor.EnumType;
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

/// <summary>
/// A fresh engine with the interface base's templates and the game's English and Korean texts, and a shell that
/// records what the interface tells it.
/// </summary>
sealed class UiFixture : IDisposable
{
    public readonly EngineScope Engine;
    public readonly UiDriver Ui;
    public readonly FakeShell Shell = new();
    public readonly List<string> Sounds = [];

    public UiFixture(SystemLanguage language = SystemLanguage.English)
    {
        Engine = new EngineScope();
        Ui = new UiDriver(Engine);
        TemplateSources.Resource = UiBaseTemplates.Find;
        TemplateSources.Asset = UiBaseTemplates.Find;
        UiShell.Current = Shell;
        // Keeps only the key of each sound and plays nothing, so a test can assert on the order of
        // sounds.
        UiSound.Player = (key, _, _) => Sounds.Add(key);
        // Comes last, since it notifies the language listeners and the engine, templates and shell
        // are in place by then.
        LoadLanguage(language);
    }

    public static string LocaleFolder
    {
        get
        {
            // Climbs from the test binaries' folder towards the drive root until a parent holds
            // content/Locale, so the tests do not depend on the working directory or the depth of
            // the build output.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "Locale");
                if (Directory.Exists(candidate))
                    return candidate;
            }
            throw new DirectoryNotFoundException("content/Locale");
        }
    }

    /// <summary>Loads one language's built-in texts, then tells the listeners, as the settings' language buttons do.</summary>
    public static void LoadLanguage(SystemLanguage language)
    {
        var locale = LocaleManager.Instance;
        locale.Init(language);
        // Languages other than Korean read the English file, though Init still receives the
        // language that was asked for.
        var file = language == SystemLanguage.Korean ? "Korean.csv" : "English.csv";
        locale.AddLocaleData(File.ReadAllText(Path.Combine(LocaleFolder, file)));
        // Must follow AddLocaleData, or listeners would refresh before the new texts are there.
        locale.InvokeLanguageChanged();
    }

    public UIPopupManager Popups => UIPopupManager.Instance!;

    public static T Place<T>(T template) where T : Component => EngineObject.Instantiate(template);

    public void Dispose()
    {
        try
        {
            Engine.Dispose();
        }
        finally
        {
            // Runs even when disposing the engine throws, so that one failing test does not leave
            // its fakes to the next.
            TemplateSources.Resource = null;
            TemplateSources.Asset = null;
            UiShell.Current = null!;
            UiSound.Player = UiSound.SoundManager;
            LocaleManager.Instance.Release();
        }
    }
}

/// <summary>Records the interface's calls into the shell; state and screens are set by each test.</summary>
sealed class FakeShell : IUiShell
{
    public UiGameState State { get; set; } = UiGameState.Lobby;

    public bool HasGameManager { get; set; } = true;

    /// <summary>
    /// A fixed clock keeps time-based texts repeatable; with the nine-hour offset below, noon UTC
    /// is 21:00 on the same day for the server.
    /// </summary>
    public DateTime ServerUtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    public TimeSpan ServerUtcOffset { get; set; } = TimeSpan.FromHours(9);

    public IBattleBackKey? Battle { get; set; }

    public ICombinePage? CombinePage { get; set; }

    public UIPopupSystemMessage? SystemMessage { get; set; }

    public ITutorialGate? Tutorial { get; set; }

    public string BuildVersionText => "Build : 1.0.0 (1)";

    public bool DevToolEnabled { get; set; }

    public bool ServiceManagerExists { get; set; }

    public SystemLanguage? StoredLanguage { get; set; }

    public readonly List<(UiEvent Event, TopInfoType TopInfo)> Events = [];
    public readonly List<ChangeModel> Applied = [];
    public int Quits;
    public int Restarts;

    public void Post(UiEvent uiEvent, TopInfoType topInfo) => Events.Add((uiEvent, topInfo));

    public void ApplyChangeModel(ChangeModel changeModel, bool isFlyingMotion, bool refreshCombineData) => Applied.Add(changeModel);

    public void Quit() => Quits++;

    public void Restart() => Restarts++;
}
