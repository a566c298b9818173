namespace Zor;

/// <summary>Marks a model's shadow object.</summary>
public class ZorCharShadow : Script;
