using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RirazOvuviru.Client;

/// <summary>
/// The game server's records: JSON objects with the members in declaration order and an unset text as null.
/// Reading never fails: a text that is not such a record gives a record that says so.
/// </summary>
public abstract class RpcMessage<T> where T : RpcMessage<T>, new()
{
    private static readonly JsonSerializerOptions Options = new();

    public string ToJson()
    {
        try
        {
            return JsonSerializer.Serialize((T)this, Options);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            return $"ERROR: {exception.Message}";
        }
    }

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public byte[] ToArray() => Encoding.UTF8.GetBytes(ToJson());

    public static T FromJson(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", Options) ?? throw new JsonException("The text is null.");
        }
        catch (JsonException exception)
        {
            var unreadable = new T();
            unreadable.MarkUnreadable(exception.Message);
            return unreadable;
        }
    }

    /// <summary>Makes a record read from a text that was not one say so.</summary>
    protected abstract void MarkUnreadable(string message);
}

/// <summary>The answer to every game-server request.</summary>
public sealed class RpcAnswer : RpcMessage<RpcAnswer>
{
    public enum ErrorCodes
    {
        Ok = 0,
        DataError = 1,
        JsonParseError = 2,
        InvalideUser = 3,
        InvalideToken = 4,
        ZeroLenSave = 5,
        DataBaseError = 6,
    }

    public ErrorCodes Code { get; set; }

    /// <summary>The token for "/webtoken"; the base64 profile for "/load".</summary>
    public string? Data { get; set; }

    public string? DetailMessage { get; set; }

    protected override void MarkUnreadable(string message) => (Code, Data, DetailMessage) = (ErrorCodes.DataError, "", message);
}

public sealed class RpcLoadRequest : RpcMessage<RpcLoadRequest>
{
    public string? Token { get; set; }

    public long UserID { get; set; }

    protected override void MarkUnreadable(string message) => UserID = -1;
}

public sealed class RpcSaveRequest : RpcMessage<RpcSaveRequest>
{
    public string? Token { get; set; }

    /// <summary>The profile text in <see cref="ProfileTransfer"/>'s encoding.</summary>
    public string? SaveData { get; set; }

    public long UserID { get; set; }

    protected override void MarkUnreadable(string message) => UserID = -1;
}

public sealed class RpcWebTokenRequest : RpcMessage<RpcWebTokenRequest>
{
    public long UserID { get; set; }

    protected override void MarkUnreadable(string message) => UserID = -1;
}

/// <summary>How a profile text travels to the game server and back: UTF-8, then standard base64.</summary>
public static class ProfileTransfer
{
    public static string Encode(string profileText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(profileText));

    /// <returns>Null when the text is not base64.</returns>
    public static string? Decode(string? data)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(data ?? ""));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
