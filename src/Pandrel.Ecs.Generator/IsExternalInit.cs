namespace System.Runtime.CompilerServices;

/// <summary>Records need this marker, which the compiler's own target framework lacks.</summary>
internal static class IsExternalInit;
