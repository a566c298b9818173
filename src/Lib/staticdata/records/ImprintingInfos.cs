/*
 * Describes the small and big imprinting nodes, both keyed by step. Their display texts are not in
 * the tables: each is a locale key that ImprintingKeys builds from the class name, the step and
 * the part wanted. Icon paths are derived as well, from the table's path for small nodes and from
 * the step for big ones.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Lib.Common.StaticInfo;

namespace Lib.Zor.Model.StaticData;

/// <summary>A small imprinting node, unlocked for gold in step order.</summary>
public class SmallImprintingInfo : IKeyValueData<int>
{
    [JsonIgnore]
    public int Key => Step;

    public int Step { get; set; }

    public int NeedLevel { get; set; }

    public int NeedGold { get; set; }

    public string? IconPath { get; set; }

    /// <summary>
    /// Step 3 gives "Data.SmallImprintingInfo.3.Name". The class name is part of the key, so
    /// renaming the class also changes the keys its texts are looked up by.
    /// </summary>
    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Name => ImprintingKeys.Of(nameof(SmallImprintingInfo), Step, "Name");

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Desc => ImprintingKeys.Of(nameof(SmallImprintingInfo), Step, "Desc");

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Option => ImprintingKeys.Of(nameof(SmallImprintingInfo), Step, "Option");

    /// <summary>
    /// Follows IconPath, so "a" becomes "a_d"; a row with no icon path yields just "_d", not null.
    /// </summary>
    [JsonIgnore]
    public string DisableIconPath => IconPath + "_d";

    public bool ShowLevel { get; set; }

    public int BigImprintingStep { get; set; }

    public bool ShowBigImprinting { get; set; }

    public OptInfo? OptionInfo { get; set; }
}

/// <summary>A big imprinting node, unlocked with a material.</summary>
public class BigImprintingInfo : IKeyValueData<int>
{
    [JsonIgnore]
    public int Key => Step;

    public int Step { get; set; }

    public int NeedLevel { get; set; }

    public string? NeedItemId { get; set; }

    public int NeedItemCount { get; set; }

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Name => ImprintingKeys.Of(nameof(BigImprintingInfo), Step, "Name");

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Desc => ImprintingKeys.Of(nameof(BigImprintingInfo), Step, "Desc");

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Option => ImprintingKeys.Of(nameof(BigImprintingInfo), Step, "Option");

    /// <summary>
    /// Step 2 gives "bigimprinting_e_2" here and "bigimprinting_d_2" for the disabled icon, so each
    /// step needs an asset under both names.
    /// </summary>
    [JsonIgnore]
    public string IconPath => "bigimprinting_e_" + Step.ToString(CultureInfo.InvariantCulture);

    [JsonIgnore]
    public string DisableIconPath => "bigimprinting_d_" + Step.ToString(CultureInfo.InvariantCulture);

    public OptInfo? OptionInfo { get; set; }
}

static class ImprintingKeys
{
    /// <summary>
    /// The part is joined to the format string before formatting, so it must not contain braces;
    /// table and step fill the two placeholders.
    /// </summary>
    public static global::Lib.Common.Locale.Locale Of(string table, int step, string part) =>
        new(string.Format(CultureInfo.InvariantCulture, "Data.{0}.{1}." + part, table, step));
}
