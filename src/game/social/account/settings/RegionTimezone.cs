/*
 * Names one zone for each whole-hour offset from UTC-11 to UTC+14, so that a cast to int gives the
 * hours to add to UTC. EnumString writes the tag to settings and finds the member by comparing
 * tags, so a changed tag no longer matches text stored earlier. The offsets are fixed numbers and
 * do not follow daylight saving time.
 */
namespace SocialServices.Screens;

/// <summary>Time zones whose values are their UTC offsets in hours.</summary>
public enum RegionTimezone
{
    [StringValue("Pacific/Midway (UTC-11)")] Pacific_Midway = -11,
    [StringValue("Pacific/Honolulu (UTC-10)")] Pacific_Honolulu = -10,
    [StringValue("America/Anchorage (UTC-9)")] America_Anchorage = -9,
    /// <summary>
    /// The leaderboard settings start with this zone; at -8, its midnight is 08:00 UTC.
    /// </summary>
    [StringValue("America/Los_Angeles (UTC-8)")] America_Los_Angeles = -8,
    [StringValue("America/Boise (UTC-7)")] America_Boise = -7,
    [StringValue("America/Bahia_Banderas (UTC-6)")] America_Bahia_Banderas = -6,
    [StringValue("America/New_York (UTC-5)")] America_New_York = -5,
    [StringValue("America/Montserrat (UTC-4)")] America_Montserrat = -4,
    [StringValue("America/Sao_Paulo (UTC-3)")] America_Sao_Paulo = -3,
    [StringValue("Atlantic/South_Georgia (UTC-2)")] Atlantic_South_Georgia = -2,
    [StringValue("Atlantic/Azores (UTC-1)")] Atlantic_Azores = -1,
    /// <summary>
    /// As the value 0, this is also what EnumString answers for a missing or unknown tag.
    /// </summary>
    [StringValue("Europe/London (UTC+0)")] Europe_London = 0,
    [StringValue("Europe/Amsterdam (UTC+1)")] Europe_Amsterdam = 1,
    [StringValue("Europe/Helsinki (UTC+2)")] Europe_Helsinki = 2,
    [StringValue("Asia/Qatar (UTC+3)")] Asia_Qatar = 3,
    [StringValue("Asia/Dubai (UTC+4)")] Asia_Dubai = 4,
    [StringValue("Asia/Oral (UTC+5)")] Asia_Oral = 5,
    [StringValue("Asia/Dhaka (UTC+6)")] Asia_Dhaka = 6,
    [StringValue("Asia/Bangkok (UTC+7)")] Asia_Bangkok = 7,
    [StringValue("Asia/Hong_Kong (UTC+8)")] Asia_Hong_Kong = 8,
    [StringValue("Asia/Tokyo (UTC+9)")] Asia_Tokyo = 9,
    [StringValue("Australia/Sydney (UTC+10)")] Australia_Sydney = 10,
    [StringValue("Antarctica/Casey (UTC+11)")] Antarctica_Casey = 11,
    [StringValue("Antarctica/McMurdo (UTC+12)")] Antarctica_McMurdo = 12,
    [StringValue("Pacific/Apia (UTC+13)")] Pacific_Apia = 13,
    [StringValue("Pacific/Kiritimati (UTC+14)")] Pacific_Kiritimati = 14,
}
