namespace RedeRirov.TimeProcess;

/// <summary>The package's own network clock, for a host without one. It follows the device until a service has answered.</summary>
public sealed class TimeServer : Component
{
    private const float RefreshSeconds = 300;
    private const float RetrySeconds = 30;
    private const float NextServerSeconds = 5;

    public static Action? OnUpdate;

    /// <summary>At least one attempt has ended, well or not.</summary>
    public bool FinishRequest;

    private readonly TimerServerFormat[] mServerInfo = [new(AppSettings.Current.worldTimeUrl, "datetime", TimeTypeFormat.Second)];
    private int mCurrentServerIndex;
    private double mOffsetTime;
    private DateTime mBeginDefaultTime;
    private DateTime _CurrentDateTime;

    public static TimeServer? I { get; private set; }

    public bool IsServerTime { get; private set; }

    /// <summary>The latest request succeeded.</summary>
    public bool IsTimeUpdated { get; private set; }

    /// <summary>Setting it only notes a service's answer; it does not move the clock.</summary>
    public DateTime CurrentDateTime
    {
        get => mBeginDefaultTime.AddSeconds(mOffsetTime + Time.RealTime);
        set => _CurrentDateTime = value;
    }

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => Clock.ToLocal(DateTime.UnixEpoch.AddSeconds(unixTimeStamp));

    protected override void Awake()
    {
        I = this;
        mBeginDefaultTime = Clock.Now;
        Run(KeepAsking());
    }

    private IEnumerator<Wait> KeepAsking()
    {
        while (true)
        {
            var pause = RetrySeconds;
            if (Device.IsOnline)
            {
                Log.Info("Send Request");
                var request = Services.Get<IHttp>().Get(mServerInfo[mCurrentServerIndex].ServerURL);
                yield return Wait.For(request);

                Log.Info("Done Request");
                IsTimeUpdated = Accept(request.Result);
                pause = IsTimeUpdated ? RefreshSeconds : MoveToNextServer();
            }

            FinishRequest = true;
            yield return Wait.Seconds(pause);
        }
    }

    private bool Accept(HttpAnswer answer)
    {
        var data = TimeData.From(answer.Body);
        Log.Info($"{answer.Body} {data}");
        if (data.Seconds is not { } seconds)
            return false;

        CurrentDateTime = UnixTimeStampToDateTime(seconds);
        mOffsetTime = (_CurrentDateTime - mBeginDefaultTime).TotalSeconds - Time.RealTime;
        Log.Info($"CurrentDateTime: {CurrentDateTime}");
        return IsServerTime = true;
    }

    /// <summary>Answers how long to wait before asking it.</summary>
    private float MoveToNextServer()
    {
        mCurrentServerIndex = (mCurrentServerIndex + 1) % mServerInfo.Length;
        return mCurrentServerIndex == 0 ? RetrySeconds : NextServerSeconds;
    }
}
