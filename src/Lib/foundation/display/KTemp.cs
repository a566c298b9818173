namespace Zor.Utility;

/// <summary>An empty component kept for templates that carry it.</summary>
public class KTemp : Script;
