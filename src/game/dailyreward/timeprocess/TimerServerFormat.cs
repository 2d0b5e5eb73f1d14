namespace RedeRirov.TimeProcess;

/// <summary>A world-time service: its address, and the member and unit of its answer.</summary>
public sealed record TimerServerFormat(string ServerURL, string TimeField, TimeTypeFormat SecondTypeFormat);

/// <summary>The unit in which a service tells the time.</summary>
public enum TimeTypeFormat
{
    Second,
    Tick,
    FileTime,
}
