using System.Collections;

namespace Pellworth.Game.Core;

/// <summary>Makes a routine to run on the delay executor.</summary>
public delegate IEnumerator RoutineDelegate();

/// <summary>Makes a routine from one argument.</summary>
public delegate IEnumerator RoutineDelegate<in T>(T param1);

/// <summary>Makes a routine from two arguments.</summary>
public delegate IEnumerator RoutineDelegate<in T, in U>(T param1, U param2);
