namespace Lib.Common.Engine.Asset;

/// <summary>What the update screen asks the player.</summary>
public enum BundleMessageType
{
    Undefined = 0,
    AdditionalAssets = 1,
    NetworkError = 2,
}

/// <summary>What the player confirmed.</summary>
public enum ConfirmType
{
    Undefined = 0,
    Ok = 1,
    Retry = 2,
}
