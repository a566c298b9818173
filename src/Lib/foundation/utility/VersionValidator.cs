namespace Lib.Common.Utility;

public static class VersionValidator
{
    /// <summary>Never fails: a text that can't be read gives false.</summary>
    public static bool Validate(string serverVersion, string clientVersion)
    {
        try
        {
            return new VersionEntity(serverVersion).IsCompatible(new VersionEntity(clientVersion));
        }
        catch (Exception)
        {
            return false;
        }
    }
}
