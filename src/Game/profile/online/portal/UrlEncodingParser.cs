using System.Text;

namespace RirazOvuviru.Client;

/// <summary>
/// The name-value pairs of an address's query, several values to a name, names compared without case. Values are
/// kept as they stand, percent signs and all; only rebuilding escapes them.
/// </summary>
public sealed class UrlEncodingParser
{
    private const string UriCharacters = "-._~:/?#[]@!$&'()*+,;=";

    private readonly List<string> _keys = [];
    private readonly Dictionary<string, List<string>> _values = new(StringComparer.OrdinalIgnoreCase);

    public UrlEncodingParser(string? text = null)
    {
        if (!string.IsNullOrEmpty(text))
            Parse(text);
    }

    /// <summary>The absolute address last parsed; empty otherwise.</summary>
    public string Url { get; set; } = "";

    public IReadOnlyList<string> Keys => _keys;

    /// <summary>The values of a name joined by ","; null for a name not held.</summary>
    public string? this[string key] => _values.TryGetValue(key, out var values) ? string.Join(",", values) : null;

    public IReadOnlyList<string> GetValues(string key) => _values.TryGetValue(key, out var values) ? values : [];

    public UrlEncodingParser Parse(string query)
    {
        if (Uri.TryCreate(query, UriKind.Absolute, out _))
            Url = query;
        if (string.IsNullOrEmpty(query))
        {
            _keys.Clear();
            _values.Clear();
            return this;
        }

        var question = query.IndexOf('?');
        if (question >= 0)
            query = query[(question + 1)..];
        foreach (var piece in query.Split('&'))
        {
            var equals = piece.IndexOf('=');
            if (equals >= 1)
                Add(piece[..equals], piece[(equals + 1)..]);
        }
        return this;
    }

    public void SetValues(string key, IEnumerable<string> values)
    {
        foreach (var value in values)
            Add(key, value);
    }

    public override string ToString()
    {
        var joined = new StringBuilder();
        foreach (var key in _keys)
            foreach (var value in _values[key])
                joined.Append(key).Append('=').Append(Escape(value)).Append('&');
        var query = joined.ToString().Trim('&');
        if (Url.Length == 0)
            return query;
        var question = Url.IndexOf('?');
        return question >= 0 ? Url[..(question + 1)] + query : Url + "?" + query;
    }

    // Escapes what may not stand in an address at all; the reserved characters such as "&" and "=" stay.
    private static string Escape(string value)
    {
        var escaped = new StringBuilder();
        foreach (var letter in Encoding.UTF8.GetBytes(value))
        {
            if (char.IsAsciiLetterOrDigit((char)letter) || (letter < 128 && UriCharacters.Contains((char)letter)))
                escaped.Append((char)letter);
            else
                escaped.Append('%').Append(letter.ToString("X2"));
        }
        return escaped.ToString();
    }

    private void Add(string key, string value)
    {
        if (!_values.TryGetValue(key, out var values))
        {
            _values[key] = values = [];
            _keys.Add(key);
        }
        values.Add(value);
    }
}
