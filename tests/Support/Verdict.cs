/*
 * Carries a job's outcome from the child to its parent through a binary file. Output is not
 * written to it, so Read leaves that empty.
 */
using Xunit.Sdk;

namespace Quadrine.Tests;

/// <summary>How a child's job ended. The child writes it last, so a process that dies early can never pass.</summary>
sealed record Verdict(string Failure = "", string Trace = "", string Result = "null", DateTime EndedAt = default, string Output = "")
{
    public static Verdict Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        // Arguments are evaluated from left to right, so their order must match the writes below.
        return new Verdict(reader.ReadString(), reader.ReadString(), reader.ReadString(), DateTime.FromBinary(reader.ReadInt64()));
    }

    public void Write(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Failure);
        writer.Write(Trace);
        writer.Write(Result);
        // ToBinary keeps the kind of the date, so a UTC time comes back as UTC.
        writer.Write(EndedAt.ToBinary());
    }

    public void ThrowIfFailed()
    {
        // An empty Failure means success, so a failure without a message needs some text here.
        if (Failure != "") throw new ChildFailure(Failure, Trace);
    }

    sealed class ChildFailure(string message, string trace) : XunitException(message)
    {
        public override string StackTrace => trace;
    }
}
