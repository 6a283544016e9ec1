/*
 * Void listener signatures taking zero to three arguments, told apart by type-parameter count.
 */
namespace Beeproof.Game.Core;

/// <summary>An event-centre listener without arguments.</summary>
public delegate void CallBack();

public delegate void CallBack<T>(T arg);

public delegate void CallBack<T, X>(T arg1, X arg2);

public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);
