namespace Vantrel.Storage.Repositories;

/// <summary>Hands word reports to the people who keep the word lists.</summary>
public sealed class ReportRepository
{
    private readonly DatabaseLocation dbReference = Platform.Database.At("reports");

    public Task Send(ReportModel reportModel) => dbReference.Child(Guid.NewGuid().ToString()).Write(reportModel);
}
