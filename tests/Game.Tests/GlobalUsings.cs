global using Hatchery.Engine.Hosting;
global using Hatchery.Engine.Logging;
global using Hatchery.Engine.Objects;
global using Hatchery.Engine.Rendering;
global using Hatchery.Engine.Routines;
global using System.Collections;
global using Hatchery.Engine.Scenes;
global using Data = Hatchery.Services.Data;
