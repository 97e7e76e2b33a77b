using System.Diagnostics;
using System.Globalization;

// The floor of the start-up figures: a program that does nothing but start and say so. It prints the monotonic
// timestamp of its first line of Main, the same clock the figures' launcher reads before starting it.
Console.WriteLine("hello " + Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture));
return 0;
