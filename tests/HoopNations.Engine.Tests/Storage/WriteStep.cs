namespace HoopNations.Engine.Tests.Storage;

/// <summary>The steps of one atomic file write, in order.</summary>
public enum WriteStep { CreateTemp, Write, Flush, Rename }
