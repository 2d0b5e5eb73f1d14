/*
 * Groups the texts for LeaderboardInfo's type, aggregation and sorting, and for the lifeCycle of
 * SeasonalInfo. They are plain strings, so the compiler does not notice a value from the wrong
 * group.
 */
namespace SocialServices;

/// <summary>The values of a leaderboard's settings.</summary>
public static class LeaderboardConst
{
    public static class LeaderboardType
    {
        public const string DEFAULT = "default";
        public const string SEASONAL = "seasonal";
    }

    public static class Aggregation
    {
        public const string LAST = "last";
        public const string MINIMUM = "minimum";
        public const string MAXIMUM = "maximum";
        public const string SUM = "sum";
    }

    public static class Sorting
    {
        public const string DESC = "desc";
        public const string ASC = "asc";
    }

    public static class Seasonal
    {
        public static class Lifecycle
        {
            public const string MONTHLY = "monthly";
            public const string QUARTERLY = "quarterly";
        }
    }
}
