using System.Globalization;
using Tamko.Game.Localization;

namespace Tamko.Game.Family;

/// <summary>A time played as a parent reads it: "25 MIN", "1 H 05 MIN", in whole minutes.</summary>
public static class PlayTime
{
    public static string Format(double seconds)
    {
        // A short play still shows as a minute, so a day with play never reads as none.
        int minutes = seconds <= 0 ? 0 : Math.Max(1, (int)Math.Round(seconds / 60, MidpointRounding.AwayFromZero));
        string min = xmlReader.Shown("MinutesShort");
        if (minutes < 60) return minutes.ToString(CultureInfo.InvariantCulture) + " " + min;
        string hours = (minutes / 60).ToString(CultureInfo.InvariantCulture);
        return $"{hours} {xmlReader.Shown("HoursShort")} {(minutes % 60).ToString("00", CultureInfo.InvariantCulture)} {min}";
    }
}
