namespace Zor.UI;

/// <summary>
/// The one-shot interface sound: the sound manager plays it on the given channel. The audio side binds
/// <see cref="Player"/>; until then interface sounds are silent.
/// </summary>
public static class UiSound
{
    public const string ButtonClick = "UI_Button_Click_01";
    public const string PopupOpen = "UI_Window_PopUp_01";

    public static Action<string, float, int>? Player { get; set; }

    public static void Play(string key, float volume = 1, int channel = 0) => Player?.Invoke(key, volume, channel);
}
