namespace System.Runtime.CompilerServices;

/// <summary>Records need this marker, and the library that generators are built against lacks it.</summary>
internal static class IsExternalInit;
