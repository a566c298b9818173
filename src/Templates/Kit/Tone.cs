namespace Zor.Templates;

/// <summary>What a button does, which sets its colour: one primary action to a screen.</summary>
public enum Tone : byte
{
    /// <summary>The screen's main action: start, buy, claim.</summary>
    Primary,
    Confirm,
    Secondary,
    Danger,
    Neutral,
}
