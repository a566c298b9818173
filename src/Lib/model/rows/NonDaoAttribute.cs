namespace Lib.Zor.Common.Server.Dao.Model;

/// <summary>Marks a member that the server's data layer does not store.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NonDaoAttribute : Attribute
{
}
