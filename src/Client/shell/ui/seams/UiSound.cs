namespace Zor.UI;

/// <summary>
/// The interface's one-shot sounds, played by the sound manager on the given channel. Tests and tools may put
/// another <see cref="Player"/> in its place.
/// </summary>
public static class UiSound
{
    public const string ButtonClick = "UI_Button_Click_01";
    public const string PopupOpen = "UI_Window_PopUp_01";

    /// <summary>Through the sound manager, when it exists.</summary>
    public static readonly Action<string, float, int> SoundManager =
        static (key, volume, channel) => ZorSoundManager.Instance.OrNull()?.PlaySound(key, volume, channel);

    public static Action<string, float, int> Player { get; set; } = SoundManager;

    public static void Play(string key, float volume = 1, int channel = 0) => Player(key, volume, channel);
}
