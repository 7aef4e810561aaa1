using System.Collections;
using System.Text.Json;
using MonsterMarch.Engine;
using Tools;

namespace Core.Ads;

/// <summary>
/// Asks the geolocation service for the player's region. Whatever goes wrong (no answer, a cut-off or
/// oversized body, anything but a JSON object with text members) ends as no region, within the
/// timeout and a frame on the game's unscaled clock, and never as an exception. One lookup at a time.
/// </summary>
public sealed class LocationDetector
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>A region answer is a few hundred bytes; anything much larger is not one.</summary>
    public const long MaxAnswerBytes = 16 * 1024;

    private readonly IWebRequests _web;
    private readonly string _url;
    private Action<Data?>? _result;
    private CancellationTokenSource? _request;
    private Coroutine? _deadline;
    private int _lookup;

    /// <param name="url">The service's address, a deployment setting.</param>
    public LocationDetector(IWebRequests web, string url)
    {
        _web = web;
        _url = url;
    }

    public bool IsLookingUp => _result != null;

    /// <summary>Looks the region up and hands <paramref name="result"/> the answer, or none; ignored while a lookup runs.</summary>
    public void GetValue(Action<Data?> result)
    {
        if (IsLookingUp) return;
        _result = result;
        int lookup = ++_lookup;
        _request = new CancellationTokenSource();
        _deadline = CoroutineManager.StartCoroutineOuter(Deadline());
        _web.Get(_url, Timeout, MaxAnswerBytes, answer => OnAnswer(lookup, answer), _request.Token);
    }

    private IEnumerator Deadline()
    {
        yield return new WaitForSecondsRealtime((float)Timeout.TotalSeconds);
        // The web layer times out on another clock; the game does not wait past its own.
        _deadline = null;
        _request?.Cancel();
        Finish(null);
    }

    private void OnAnswer(int lookup, WebResult answer)
    {
        // An answer that comes after the deadline finds its lookup over.
        if (lookup != _lookup || !IsLookingUp) return;
        CoroutineManager.StopCoroutineOuter(_deadline);
        _deadline = null;
        if (!answer.Success) Log.Info($"the geolocation lookup failed: {answer.Error}");
        Finish(answer.Success ? Parse(answer.Body) : null);
    }

    private void Finish(Data? data)
    {
        var result = _result;
        _result = null;
        _request = null;
        result?.Invoke(data);
    }

    private static Data? Parse(string? body)
    {
        if (string.IsNullOrWhiteSpace(body)) return null;
        try
        {
            return JsonText.Deserialize<Data>(body);
        }
        catch (JsonException e)
        {
            Log.Warning($"the geolocation answer is unreadable: {e.Message}");
            return null;
        }
    }
}
