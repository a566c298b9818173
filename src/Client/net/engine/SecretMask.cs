using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lib.Common.Engine.Http;

/// <summary>
/// Hides credentials in texts bound for the log: every string member whose name holds "token" (the player
/// token, the session token) is replaced. A text that is not JSON is not written at all.
/// </summary>
public static class SecretMask
{
    public const string Mask = "***";

    public static string Json(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return $"({text.Length} characters, not JSON)";
        }
        Walk(root);
        return root?.ToJsonString() ?? "null";
    }

    static void Walk(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (name, value) in members.ToList())
                {
                    if (IsSecret(name) && value is JsonValue leaf && leaf.GetValueKind() == JsonValueKind.String)
                        members[name] = Mask;
                    else
                        Walk(value);
                }
                break;
            case JsonArray items:
                foreach (var item in items)
                    Walk(item);
                break;
        }
    }

    static bool IsSecret(string name) => name.Contains("token", StringComparison.OrdinalIgnoreCase);
}
