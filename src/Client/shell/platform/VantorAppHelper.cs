using Zor.EntryPoint;

namespace Lib.Zor.Vantor;

/// <summary>The app's identity towards the publisher platform and the store.</summary>
public static class Helper
{
    /// <summary>This platform's package id, a deployment setting.</summary>
    public static string GetAppId() => ShellConfig.PackageId;
}
