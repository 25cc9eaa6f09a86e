namespace Stripes.Core.Press;

/// <summary>The interview waiting for the referee after a match.</summary>
public sealed class InterviewData
{
    public InterviewKind Kind { get; set; }
}
