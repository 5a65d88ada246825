/*
 * Each method returns its optional parameter, which the compiler fills in at the call site, so
 * callers pass no argument.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Framework;

/// <summary>Where in the source the caller is.</summary>
public static class FwSource
{
    public static string getSrcPath([CallerFilePath] string path = "") => path;

    public static string getMethodName([CallerMemberName] string name = "") => name;

    public static int getSrcLine([CallerLineNumber] int number = 0) => number;
}
