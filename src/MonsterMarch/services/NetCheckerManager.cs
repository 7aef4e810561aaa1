using System.Collections;
using Core.DISimple;
using Core.Events;
using MonsterMarch.Engine;
using Tools;

namespace NetCheck;

/// <summary>
/// Sends a HEAD request to the probe address at regular intervals and keeps whether it answered 200.
/// A connection regained before the ad start-up has decided posts <see cref="OnConnectionAdUnit"/>, so
/// the start-up can try again. One request is in flight at a time; a restart waits out the one in
/// flight and ignores its reply. Passes are timed on unscaled time, so a paused game keeps checking.
/// </summary>
public sealed class NetCheckerManager : IConnectivityChecker
{
    /// <summary>The pause between two checks once the game runs.</summary>
    public const int RunningTimeBetweenCheck = 30;

    private readonly IWebRequests _web;
    private readonly string _echoServer;
    private readonly TimeSpan _requestTimeOut = TimeSpan.FromSeconds(2);
    private readonly Action<WebResult> _onReply;
    private float _timeBetweenCheck = 4f;
    private bool _isStarted;
    private bool _lastResult = true;
    private bool _isAdSdkInited;
    private Coroutine? _checkRoutine;
    private WaitForSecondsRealtime? _pause;
    private float _pauseSeconds;
    // Cancelled only by a restart, so a pass allocates nothing of its own.
    private CancellationTokenSource _cancel = new();
    private bool _inFlight;
    private int _generation;
    private int _inFlightGeneration;

    /// <param name="echoServer">The probe: an address that answers a HEAD request with 200.</param>
    public NetCheckerManager(IWebRequests web, string echoServer)
    {
        _web = web;
        _echoServer = echoServer;
        _onReply = OnReply;
    }

    public bool InternetConnectonIsAvalible => _isStarted && _lastResult;

    public bool IsAdSdkInited
    {
        get => _isStarted && _isAdSdkInited;
        set => _isAdSdkInited = value;
    }

    public void CheckConnection()
    {
        StartCheckNetConnection();
        SetTimeBetweenCheck(RunningTimeBetweenCheck);
    }

    /// <summary>Starts the periodic check, or restarts it when it runs already.</summary>
    public void StartCheckNetConnection()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            ServiceLocator.Register(this);
            EventAggregator.Post(this, new NetCheckerInitializeEvent());
        }
        CheckNet();
    }

    /// <summary>The pause before the next pass; a wait already begun keeps its length.</summary>
    public void SetTimeBetweenCheck(int seconds) => _timeBetweenCheck = seconds;

    private void CheckNet()
    {
        CoroutineManager.StopCoroutineOuter(_checkRoutine);
        _generation++;
        if (_inFlight)
        {
            _cancel.Cancel();
            _cancel = new CancellationTokenSource();
        }
        _checkRoutine = CoroutineManager.StartCoroutineOuter(CheckLoop());
    }

    private IEnumerator CheckLoop()
    {
        while (true)
        {
            while (_inFlight) yield return null;
            Send();
            while (_inFlight) yield return null;
            yield return Pause();
        }
    }

    private void Send()
    {
        _inFlight = true;
        _inFlightGeneration = _generation;
        _web.Head(_echoServer, _requestTimeOut, _onReply, _cancel.Token);
    }

    private WaitForSecondsRealtime Pause()
    {
        if (_pause == null || _pauseSeconds != _timeBetweenCheck)
        {
            _pauseSeconds = _timeBetweenCheck;
            _pause = new WaitForSecondsRealtime(_pauseSeconds);
        }
        return _pause;
    }

    private void OnReply(WebResult result)
    {
        bool current = _inFlightGeneration == _generation;
        _inFlight = false;
        if (!current) return;
        // Only 200 counts: the probe answers with it, and any other code (204 too) came from something in between.
        bool online = result.Success && result.StatusCode == 200;
        if (online && !_lastResult && !IsAdSdkInited) EventAggregator.Post(this, new OnConnectionAdUnit());
        _lastResult = online;
    }
}
