/*
 * Builds the older client's HTTP requests and reads its JSON answers, without sending anything.
 * For a login or a save, GetWebRequest hands the URL, the body and the headers to
 * OlderRequests.Post. The body is the UTF-8 of ToString, so a change to ToString changes what
 * would be posted. URLs are put together from ConfigClient at each call, so its settings must be
 * filled first.
 */
using System.Text;
using System.Text.Json;

namespace RirazOvuviru.Client;

/// <summary>An older client request, from before the network managers; nothing in the game sends one.</summary>
public interface IRequest
{
    byte[] GetData();

    string GetURL();

    /// <summary>
    /// Every class already meets this through object.ToString, so the compiler does not ask a new
    /// request for an override; a GetData that encodes ToString would then carry the type's name.
    /// </summary>
    string ToString();

    Dictionary<string, string>? GetWebRequestHeader();

    /// <summary>A request ready to be sent, not yet sent.</summary>
    HttpRequestMessage GetWebRequest();
}

/// <summary>The portal login command.</summary>
public sealed class AuthRequest : IRequest
{
    public string email = "";
    public string password = "";

    public byte[] GetData() => Encoding.UTF8.GetBytes(ToString());

    /// <summary>
    /// Both markers are cut but their slashes stay, so the path ends in "/rest/people//".
    /// </summary>
    public string GetURL() => ConfigClient.BuildURL(ConfigClient.OwnProfilePath).Replace("@me", "").Replace("@self", "");

    public Dictionary<string, string>? GetWebRequestHeader() => ConfigClient.POST_HEADER;

    public HttpRequestMessage GetWebRequest() => OlderRequests.Post(GetURL(), GetData(), GetWebRequestHeader());

    /// <summary>
    /// The @ only escapes the C# keyword; the JSON member is named "params".
    /// </summary>
    public override string ToString() =>
        JsonSerializer.Serialize(new { command = "Login", @params = new { email, password } });
}

public sealed class AuthResponse
{
    public string? sessionId { get; set; }

    public static AuthResponse FromJSON(string text) => OlderRequests.Read<AuthResponse>(text);
}

/// <summary>The profile save of the older client.</summary>
public sealed class SaveGameRequest : IRequest
{
    public string? Token { get; set; }

    /// <summary>
    /// Copied into the body as it stands; the base64 of ProfileTransfer has to be applied before it
    /// is set here.
    /// </summary>
    public string? SaveData { get; set; }

    public long UserID { get; set; }

    public byte[] GetData() => Encoding.UTF8.GetBytes(ToString());

    public string GetURL() => ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Save;

    public Dictionary<string, string>? GetWebRequestHeader() => null;

    public HttpRequestMessage GetWebRequest() => OlderRequests.Post(GetURL(), GetData(), null);

    public override string ToString() => new RpcSaveRequest { Token = Token, SaveData = SaveData, UserID = UserID }.ToJson();
}

public sealed class InitPurchaseRequest : IRequest
{
    public byte[] GetData() => throw new NotImplementedException();

    public string GetURL() => throw new NotImplementedException();

    public Dictionary<string, string>? GetWebRequestHeader() => throw new NotImplementedException();

    public HttpRequestMessage GetWebRequest() => throw new NotImplementedException();

    public override string ToString() => "{}";
}

public sealed class InitPurchaseResponse
{
    public static InitPurchaseResponse FromJSON(string text) => OlderRequests.Read<InitPurchaseResponse>(text);
}

public sealed class LoadGameRequest : IRequest
{
    public byte[] GetData() => throw new NotImplementedException();

    public string GetURL() => throw new NotImplementedException();

    public Dictionary<string, string>? GetWebRequestHeader() => null;

    public HttpRequestMessage GetWebRequest() => throw new NotImplementedException();

    public override string ToString() => "{}";
}

public sealed class LoadGameResponse
{
    public static LoadGameResponse FromJSON(string text) => OlderRequests.Read<LoadGameResponse>(text);
}

/// <summary>The portal's token set; nothing fills or reads it.</summary>
public sealed class TokenInfo
{
    public string? autologin_token { get; set; }
    public string? oauth_token { get; set; }
    public string? oauth_token_secret { get; set; }
    public string? session_id { get; set; }
    public int user_id { get; set; }
}

internal static class OlderRequests
{
    public static HttpRequestMessage Post(string url, byte[] body, Dictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
        // Null headers add nothing. Values are not checked for format, and a name that belongs on
        // the content, such as Content-Type, is refused by returning false, not by an exception.
        foreach (var (name, value) in headers ?? [])
            request.Headers.TryAddWithoutValidation(name, value);
        return request;
    }

    /// <returns>An empty record when the text is not one.</returns>
    public static T Read<T>(string text) where T : new()
    {
        try
        {
            // The text "null" parses to null and so needs the fallback; empty text throws
            // JsonException and lands in the catch. Member names must match in case, so
            // "SessionId" would leave sessionId null.
            return JsonSerializer.Deserialize<T>(text) ?? new T();
        }
        catch (JsonException)
        {
            return new T();
        }
    }
}
