// The status of a progression event sent to analytics.
namespace HoopNations.Engine.Services;

public enum ProgressionStatus { Start, Complete, Fail }
