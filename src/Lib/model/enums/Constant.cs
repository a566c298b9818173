namespace Lib.Zor;

/// <summary>Game-model constants, one nested class per area.</summary>
public static class Constant
{
    public static class Limit
    {
        /// <summary>Energy cap before monthly-pass bonuses; a new energy row starts with this much.</summary>
        public const byte MaxEnergy = 30;
    }

    public static class Energy
    {
        public const int RestoreSeconds = 1200;
    }

    public static class Expedition
    {
        public const int InstantMaxCount = 3;
        public const int InstantMaxAdCount = 1;
        public const int FastRewardConsumeEnergy = 15;
        public const int RewardCumulativeStandardMinutes = 10;
        public const int MaxMinutes = 1440;
    }

    public static class Mission
    {
        public const int MaxCount = 2000000000;
    }

    public static class Shop
    {
        public const int FirstPurchaseRewardProductId = 1000;
    }

    public static class Tutorial
    {
        public const string TutorialWeapon = "Eq_Weapon_DB";
    }

    public static class NickName
    {
        // Lengths in UTF-16 code units after trimming.
        public const int MinLength = 2;
        public const int MaxLength = 15;

        /// <summary>Dia a change costs once the account has its first name; that first naming is free.</summary>
        public const int ChangeDia = 300;

        /// <summary>How long a paid change waits after the last change.</summary>
        public static readonly TimeSpan ChangeWait = TimeSpan.FromDays(1);

        /// <summary>Whether the last change, at <paramref name="lastChange"/> (UTC), still holds a paid change back at <paramref name="utcNow"/>.</summary>
        public static bool IsWaiting(DateTime? lastChange, DateTime utcNow) => lastChange is { } last && utcNow - last < ChangeWait;

        public static bool ValidateLength(string? value)
        {
            if (string.IsNullOrEmpty(value))
            {
                return false;
            }

            var length = value.Trim().Length;
            return length >= MinLength && length <= MaxLength;
        }

        /// <summary>Byte count of the text in UTF-16 little-endian.</summary>
        public static int GetStringLength(string value) => System.Text.Encoding.Unicode.GetByteCount(value);
    }
}
