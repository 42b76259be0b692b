/*
 * Wraps the framework's non-generic XmlSerializer for one record type. The public overloads check
 * their arguments and open a memory or file stream, then pass it to Read or Write, which add the
 * XML settings. Both take their serializer from GetSerializer, which follows the Cache switch. As
 * the class is generic, each T has a switch and a cached serializer of its own.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace RirazOvuviru;

/// <summary>Turns a record into XML and back. Document type definitions are always refused: they can read files and exhaust memory.</summary>
public static class XmlSerializer<T> where T : class
{
    private static bool _cache;
    private static XmlSerializer? _cachedSerializer;

    static XmlSerializer() => ProcessState.OnReset(() => Cache = false);

    /// <summary>Whether one serializer is built once and kept.</summary>
    public static bool Cache
    {
        get => _cache;
        set
        {
            // Turning the cache on builds nothing yet; the next read or write does. Turning it off
            // also drops the kept serializer.
            _cache = value;
            if (!value)
                _cachedSerializer = null;
        }
    }

    public static T? Deserialize(string xml, XmlReaderSettings settings) => Deserialize(xml, null, settings);

    public static T? Deserialize(string xml, Encoding? encoding = null, XmlReaderSettings? settings = null)
    {
        if (string.IsNullOrEmpty(xml))
            throw new ArgumentException("XML cannot be null or empty", nameof(xml));

        // The reader works out the encoding from the bytes, so a declaration inside the text must
        // agree with the encoding used here: one that names utf-16 fails on the default UTF-8
        // bytes.
        using var stream = new MemoryStream((encoding ?? Encoding.UTF8).GetBytes(xml));
        return Read(stream, settings);
    }

    public static T? DeserializeFromFile(string filename, XmlReaderSettings? settings = null)
    {
        RequireFilename(filename);
        if (!File.Exists(filename))
            throw new FileNotFoundException("Cannot find XML file to deserialize", filename);

        using var stream = File.OpenRead(filename);
        return Read(stream, settings);
    }

    public static string Serialize(T source, XmlWriterSettings settings) => Serialize(source, null, settings);

    public static string Serialize(T source, XmlSerializerNamespaces? namespaces = null, XmlWriterSettings? settings = null)
    {
        RequireSource(source);
        using var stream = new MemoryStream();
        Write(stream, source, namespaces, settings);
        // Write has disposed its writer by now, so all output is in the stream. Settings passed in
        // must leave CloseOutput off, or the stream is already closed here.
        stream.Position = 0;
        // StreamReader consumes a leading byte order mark, which therefore does not end up in the
        // text.
        return new StreamReader(stream).ReadToEnd();
    }

    public static void SerializeToFile(T source, string filename, XmlWriterSettings settings) =>
        SerializeToFile(source, filename, null, settings);

    public static void SerializeToFile(T source, string filename, XmlSerializerNamespaces? namespaces = null, XmlWriterSettings? settings = null)
    {
        // Both checks come before File.Create, which would empty an existing file even when there
        // is nothing to write.
        RequireSource(source);
        RequireFilename(filename);
        using var stream = File.Create(filename);
        Write(stream, source, namespaces, settings);
    }

    private static T? Read(Stream stream, XmlReaderSettings? settings)
    {
        // Works on a clone, so that the change below does not reach the caller's settings object.
        var safeSettings = settings?.Clone() ?? new XmlReaderSettings();
        safeSettings.DtdProcessing = DtdProcessing.Prohibit;
        using var reader = XmlReader.Create(stream, safeSettings);
        // Malformed XML makes the serializer throw InvalidOperationException; it does not give
        // null.
        return GetSerializer().Deserialize(reader) as T;
    }

    private static void Write(Stream stream, T source, XmlSerializerNamespaces? namespaces, XmlWriterSettings? settings)
    {
        using var writer = XmlWriter.Create(stream, settings ?? GetIndentedSettings());
        GetSerializer().Serialize(writer, source, namespaces);
    }

    /// <summary>
    /// The switch is read on each call, so a change applies from the next read or write on.
    /// </summary>
    private static XmlSerializer GetSerializer() => _cache ? _cachedSerializer ??= new XmlSerializer(typeof(T)) : new XmlSerializer(typeof(T));

    private static XmlWriterSettings GetIndentedSettings() => new() { Indent = true, IndentChars = "\t" };

    private static void RequireSource(T source)
    {
        if (source is null)
            throw new ArgumentNullException(nameof(source), "Object to serialize cannot be null");
    }

    private static void RequireFilename(string filename)
    {
        if (string.IsNullOrEmpty(filename))
            throw new ArgumentException("XML filename cannot be null or empty", nameof(filename));
    }
}
