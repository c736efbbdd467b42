using System.Text;

namespace LooseEnds.Engine;

/// <summary>One web request. A routine waits for it with <c>yield return request.Finished</c>.</summary>
public sealed class HttpRequest
{
    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancellation = new();
    readonly string? body;
    readonly int maxBytes;
    Action<HttpRequest>? done;
    Task<Answer> transfer = null!;
    float secondsLeft;

    internal HttpRequest(string url, string? body, float timeout, int maxBytes, Action<HttpRequest>? done) =>
        (Url, this.body, secondsLeft, this.maxBytes, this.done) = (url, body, timeout, maxBytes, done);

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>Why the request failed, a status outside 200-299 included; otherwise null.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => ContentFiles.Decode(Bytes);

    public bool Ok => IsDone && Error is null;

    public Wait Finished => Wait.Until(() => IsDone);

    /// <summary>The work on the thread pool, which a virtual clock waits for so as not to outrun the network.</summary>
    public Task Transfer => transfer;

    /// <summary>Ends the request as failed, without calling back.</summary>
    public void Cancel()
    {
        done = null;
        if (!IsDone)
            Finish(Answer.Failure("The request was cancelled."));
    }

    internal void Start(string? refusal) =>
        transfer = refusal is null ? Task.Run(Exchange) : Task.FromResult(Answer.Failure(refusal));

    internal void Poll(float elapsed)
    {
        if (IsDone)
            return;
        if (transfer.IsCompleted)
            Finish(transfer.Result);
        else if ((secondsLeft -= elapsed) <= 0)
            Finish(Answer.Failure("The request timed out."));
    }

    void Finish(Answer answer)
    {
        (Status, Bytes, Error) = answer;
        IsDone = true;
        _ = cancellation.CancelAsync();
        done?.Invoke(this);
    }

    async Task<Answer> Exchange()
    {
        try
        {
            using var message = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Url);
            if (body is not null)
                message.Content = new StringContent(body, Encoding.UTF8, "application/json");
            var token = cancellation.Token;
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
            await response.Content.LoadIntoBufferAsync(maxBytes, token);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new Answer(status, await response.Content.ReadAsByteArrayAsync(token), error);
        }
        catch (Exception e)
        {
            // Whatever a server or the network stack throws is this request's failure and nobody else's.
            return Answer.Failure(e.Message);
        }
    }

    sealed record Answer(int Status, byte[] Bytes, string? Error)
    {
        public static Answer Failure(string error) => new(0, [], error);
    }
}
