using System.Text;

namespace LooseEnds.Engine;

/// <summary>One web request. A routine waits for it with <c>yield return request.Finished</c>.</summary>
public sealed class HttpRequest
{
    const int MostRedirects = 10;

    // Redirects are followed here, so that every address on the way is judged as the first one was.
    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    readonly CancellationTokenSource cancellation = new();
    readonly string? body;
    readonly int maxBytes;
    Action<HttpRequest>? done;
    Func<string, string?> refusal = _ => null;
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

    /// <param name="refusal">Why an address, the first or one redirected to, may not be asked; null when it may.</param>
    internal void Start(Func<string, string?> refusal)
    {
        this.refusal = refusal;
        transfer = refusal(Url) is { } reason ? Task.FromResult(Answer.Failure(reason)) : Task.Run(Exchange);
    }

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
            var (address, method, content) = (new Uri(Url), body is null ? HttpMethod.Get : HttpMethod.Post, body);
            var token = cancellation.Token;
            for (var redirects = 0; ; redirects++)
            {
                using var message = new HttpRequestMessage(method, address);
                if (content is not null)
                    message.Content = new StringContent(content, Encoding.UTF8, "application/json");
                using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
                var status = (int)response.StatusCode;
                if (IsRedirect(status) && response.Headers.Location is { } location)
                {
                    address = new Uri(address, location);
                    if (redirects == MostRedirects)
                        return Answer.Failure($"There are more than {MostRedirects} redirects.");
                    if (refusal(address.AbsoluteUri) is { } reason)
                        return Answer.Failure(
                            $"The redirect to {(address.Host is { Length: > 0 } host ? host : address.AbsoluteUri)} is refused: {reason}"
                        );
                    // As browsers do: only 307 and 308 repeat a post.
                    if (status is not (TemporaryRedirect or PermanentRedirect))
                        (method, content) = (HttpMethod.Get, null);
                    continue;
                }
                await response.Content.LoadIntoBufferAsync(maxBytes, token);
                var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
                return new Answer(status, await response.Content.ReadAsByteArrayAsync(token), error);
            }
        }
        catch (Exception e)
        {
            // Whatever a server or the network stack throws is this request's failure and nobody else's.
            return Answer.Failure(e.Message);
        }
    }

    const int TemporaryRedirect = 307,
        PermanentRedirect = 308;

    static bool IsRedirect(int status) => status is 301 or 302 or 303 or TemporaryRedirect or PermanentRedirect;

    sealed record Answer(int Status, byte[] Bytes, string? Error)
    {
        public static Answer Failure(string error) => new(0, [], error);
    }
}
