namespace Vantrel.Navigation;

// PENDING(frame)
public class VantrelGameObject : Component
{
    public NavigationComponent Navigation => Scene.Find<NavigationComponent>()!;

    protected Wait WaitForTask(Task task, float timeoutInSeconds) => Wait.Until(() => task.IsCompleted);

    protected Wait WaitForFirebase() => Wait.Until(() => Platform.Accounts.CurrentUser is not null);
}
