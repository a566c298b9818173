namespace Zor;

/// <summary>A plain UI text with no behaviour of its own.</summary>
public class ZorBackupText : Label;
